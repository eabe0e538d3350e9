namespace Wingshot.Game.Platform;

/// <summary>A store back end a configuration is built on.</summary>
public interface IPurchasingModule
{
    /// <summary>The store's name, as used in a product's store-specific IDs (e.g. "GooglePlay").</summary>
    string StoreName { get; }
}
