using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>The desktop build's social SDK: it only notes its start.</summary>
public sealed class LoggedSocialSdk : ISocialSdk
{
    public void Initialize() => Log.Line("Social SDK initialised");
}
