using System.Reflection;

namespace Wingshot.Game;

/// <summary>The version the build stamps on the game, as the menu shows it: "v1.2.3" and the short source revision when known.</summary>
public static class GameVersion
{
    /// <summary>The stamped version as it stands ("1.2.3+revision").</summary>
    public static string Full { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static string Display { get; } = ForDisplay(Full);

    public static string ForDisplay(string full)
    {
        var plus = full.IndexOf('+');
        if (plus < 0)
        {
            return "v" + full;
        }

        var revision = full[(plus + 1)..];
        return $"v{full[..plus]} ({revision[..System.Math.Min(7, revision.Length)]})";
    }
}
