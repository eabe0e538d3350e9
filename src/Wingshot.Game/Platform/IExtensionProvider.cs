namespace Wingshot.Game.Platform;

/// <summary>Store-specific extras handed over with the controller; the game keeps it but uses none.</summary>
public interface IExtensionProvider
{
}
