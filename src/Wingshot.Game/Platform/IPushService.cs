using System;

namespace Wingshot.Game.Platform;

/// <summary>The push-notification service, started in the order the calls are listed.</summary>
public interface IPushService
{
    void StartInit(string appId);

    void HandleNotificationOpened(Action<NotificationOpenedResult> handler);

    void EndInit();

    void SetInFocusDisplaying(InFocusDisplay display);
}
