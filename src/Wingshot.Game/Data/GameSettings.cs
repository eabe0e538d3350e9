using System.Text.Json.Serialization;

namespace Wingshot.Game.Data;

/// <summary>The build's settings, read from settings.json.</summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The encrypted store's 16-character key text; its UTF-8 bytes give the AES key.</summary>
    public required string storeKeyText { get; init; }

    /// <summary>File name, beside settings.json, of the 16 bytes of the encrypted store's key vector.</summary>
    public required string storeVectorFile { get; init; }

    public required AdSettings ads { get; init; }

    public required CoinPackProductIds coinPackProductIds { get; init; }

    /// <summary>The game's application identifier at the push service.</summary>
    public required string pushAppId { get; init; }

    public required InvitationSettings invitation { get; init; }

    /// <summary>Host name of the publisher's web site, without scheme or path.</summary>
    public required string privacyPolicyHost { get; init; }

    /// <summary>Factor on raw mouse motion when aiming on the desktop.</summary>
    public required float mouseSensitivity { get; init; }

    /// <summary>Most frames per second; 0 = no cap.</summary>
    public required int frameRateCap { get; init; }

    /// <summary>The camera device whose picture camera mode shows.</summary>
    public required string cameraDevice { get; init; }

    [JsonIgnore]
    public string PrivacyPolicyAddress => $"https://{privacyPolicyHost}/privacy-policy.html";
}
