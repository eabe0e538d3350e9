/*
 * Turns the settings file into a GameSettings object that has passed every rule, or into findings
 * that say why not. Load calls the public Check, which reads the JSON through DataJson and then
 * hands the value to the private Check for the rules on single fields. Reading faults enter the
 * report before rule faults, and Load throws the first error among them, so the order of the rules
 * decides which message the game stops with.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Wingshot.Game.Data;

/// <summary>Reads and checks settings.json.</summary>
public static partial class GameSettingsLoader
{
    /// <summary>Characters of the encrypted store's key text: its UTF-8 bytes give a 128-bit AES key.</summary>
    public const int StoreKeyLength = 16;

    private const float MaxMouseSensitivity = 100f;
    private const int MaxFrameRateCap = 1_000;

    /// <summary>Loads the settings file at <paramref name="path"/>.</summary>
    /// <exception cref="GameDataException">The file is missing, not valid JSON or breaks a rule.</exception>
    public static GameSettings Load(string path)
    {
        // The settings are null only when the report holds an error, and then ThrowFirstError has
        // already left the method.
        var report = Check(path, out var settings);
        report.ThrowFirstError();
        return settings!;
    }

    /// <summary>Checks every rule of the settings file, going on past faults; the settings are none when an error was found.</summary>
    public static DataReport Check(string path, out GameSettings? settings)
    {
        var report = new DataReport();
        var contents = DataJson.Read<GameSettings>(path, report);
        if (contents.Value is not null)
        {
            contents.Check(report, (read, into) => Check(read, Path.GetFileName(path), contents.Lines, into));
        }

        settings = report.HasErrors ? null : contents.Value;
        return report;
    }

    private static void Check(GameSettings s, string file, JsonLines lines, DataReport report)
    {
        var check = new RecordCheck(report, file, "", "$", lines);

        // Messages never repeat the key text itself.
        check.That(
            s.storeKeyText.Length == StoreKeyLength,
            "storeKeyText",
            RecordCheck.Invariant($"must be {StoreKeyLength} characters"),
            RecordCheck.Describing(RecordCheck.Invariant($"{s.storeKeyText.Length} characters")));
        // "keys/vector.bin" fails because GetFileName returns only "vector.bin". The length test
        // is needed because an empty text equals its own file name.
        check.That(
            s.storeVectorFile.Length > 0 && Path.GetFileName(s.storeVectorFile) == s.storeVectorFile,
            "storeVectorFile",
            "must be a file name without folders",
            s.storeVectorFile);

        check.NotBlank(s.ads.bannerAdUnitId, "ads.bannerAdUnitId");
        check.NotBlank(s.ads.interstitialAdUnitId, "ads.interstitialAdUnitId");
        check.NotBlank(s.ads.rewardedAdUnitId, "ads.rewardedAdUnitId");
        check.That(TestDeviceId().IsMatch(s.ads.testDeviceId), "ads.testDeviceId", "must be 32 lowercase hexadecimal characters", s.ads.testDeviceId);
        // All is true for an empty text, so the length is tested as well.
        check.That(
            s.ads.secondNetworkGameId.Length > 0 && s.ads.secondNetworkGameId.All(char.IsAsciiDigit),
            "ads.secondNetworkGameId",
            "must be a numeric text",
            s.ads.secondNetworkGameId);

        var products = s.coinPackProductIds.InOrder;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < products.Count; i++)
        {
            // Keys and InOrder are read by the same index and must stay in the same order, or a
            // finding would name the wrong pack.
            var field = "coinPackProductIds." + CoinPackProductIds.Keys[i];
            check.NotBlank(products[i], field);
            // Add returns false for an ID already seen, so the later pack is reported and the
            // first is not.
            check.That(seen.Add(products[i]), field, "must differ from the other packs' product IDs", products[i]);
        }

        check.NotBlank(s.pushAppId, "pushAppId");
        check.That(IsHashtag(s.invitation.gameNameLatin), "invitation.gameNameLatin", "must be a name without spaces", s.invitation.gameNameLatin);
        check.That(IsHashtag(s.invitation.gameNameArabic), "invitation.gameNameArabic", "must be a name without spaces", s.invitation.gameNameArabic);
        check.That(IsWebAddress(s.invitation.link), "invitation.link", "must be an https:// address", s.invitation.link);
        check.That(HostName().IsMatch(s.privacyPolicyHost), "privacyPolicyHost", "must be a host name without scheme or path", s.privacyPolicyHost);
        check.PositiveAtMost(s.mouseSensitivity, MaxMouseSensitivity, "mouseSensitivity");
        // Zero must stay in range because it means no cap.
        check.InRange(s.frameRateCap, 0, MaxFrameRateCap, "frameRateCap");
        check.NotBlank(s.cameraDevice, "cameraDevice");
    }

    /// <summary>
    /// Refuses a "#" too: "Wingshot" passes, "#Wingshot" and "Wing Shot" do not. Letters of any
    /// alphabet are accepted, as the Arabic name needs.
    /// </summary>
    private static bool IsHashtag(string name) => name.Length > 0 && !name.Any(char.IsWhiteSpace) && !name.Contains('#', StringComparison.Ordinal);

    /// <summary>
    /// White space is looked for in the raw text because Uri parsing tolerates it around an
    /// address.
    /// </summary>
    private static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !link.Any(char.IsWhiteSpace);

    [GeneratedRegex("^[0-9a-f]{32}$", RegexOptions.CultureInvariant)]
    private static partial Regex TestDeviceId();

    /// <summary>
    /// Needs at least two labels joined by a dot, none starting or ending with a hyphen. A colon or
    /// slash never matches, which keeps out schemes, ports and paths, since PrivacyPolicyAddress
    /// adds its own scheme and path.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?(\.[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?)+$", RegexOptions.CultureInvariant)]
    private static partial Regex HostName();
}
