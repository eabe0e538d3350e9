using System;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// A start the command line or the file system makes impossible (an option naming nothing that
/// exists, a folder where a file belongs): its message is one sentence for the user, and the
/// process exits with <see cref="ExitCodes.BadCommandLine"/> instead of a stack trace.
/// </summary>
internal sealed class StartupRefusal(string message, Exception? cause = null) : Exception(message, cause);
