using Wingshot.Engine.Core;
using Wingshot.Game.Content;
using Wingshot.Game.Platform;

namespace Wingshot.Game.Services;

/// <summary>
/// Starts the push service with notifications in front shown, and moves the game on to the main
/// menu a second of game time after it starts. Every copy acts; it lives with its scene.
/// </summary>
public sealed class RemotePushManager : Behaviour
{
    public string HeraldAppID = string.Empty;

    public static void HandleNotificationOpened(NotificationOpenedResult result)
    {
        // Opening a notification only brings the game to the front.
    }

    protected override void Start()
    {
        var push = GameContext.For(world).Push;
        push.StartInit(HeraldAppID);
        push.HandleNotificationOpened(HandleNotificationOpened);
        push.EndInit();
        push.SetInFocusDisplaying(InFocusDisplay.Notification);
        Invoke(nameof(LoadMainMenuScene), PushNotificationManager.MenuDelay);
    }

    private void LoadMainMenuScene() => SceneManager.LoadScene(BuildIndex.Menu);
}
