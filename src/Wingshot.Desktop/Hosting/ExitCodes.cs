namespace Wingshot.Desktop.Hosting;

/// <summary>The process exit codes.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The game stopped on an error (a bad data or settings file, a failure while running).</summary>
    public const int Failure = 1;

    /// <summary>An option, its value or a script file was not understood.</summary>
    public const int BadCommandLine = 2;
}
