using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>The desktop build's push service: no notifications arrive; it notes its start and options.</summary>
public sealed class LoggedPushService : IPushService
{
    public void StartInit(string appId) => Log.Line("Push service initialising: " + appId);

    public void HandleNotificationOpened(Action<NotificationOpenedResult> handler) => Log.Line("Push service: opened-notification handler set");

    public void EndInit() => Log.Line("Push service initialised");

    public void SetInFocusDisplaying(InFocusDisplay display) => Log.Line("Push service: in-focus display " + display);
}
