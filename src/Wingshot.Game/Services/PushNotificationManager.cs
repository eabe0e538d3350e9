using System;
using Wingshot.Engine.Core;
using Wingshot.Game.Content;
using Wingshot.Game.Platform;

namespace Wingshot.Game.Services;

/// <summary>
/// Starts the push service once for the whole run, with notifications in front not shown, and
/// moves the game on to the main menu a second of game time after it starts.
/// </summary>
public sealed class PushNotificationManager : Behaviour
{
    public const float MenuDelay = 1f;

    public string HeraldAppID = string.Empty;

    /// <summary>The registered manager, or none.</summary>
    [field: ThreadStatic]
    public static PushNotificationManager? Instance { get; private set; }

    public static void HandleNotificationOpened(NotificationOpenedResult result)
    {
        // Opening a notification only brings the game to the front.
    }

    public void ScheduleNotification(float _time, string _pushBody)
    {
        // Local notifications are not used.
    }

    public void ClearLocalNotifications()
    {
        // Local notifications are not used.
    }

    protected override void Awake()
    {
        // A manager of an earlier world (another test) does not count as registered here.
        if (IsAlive(Instance) && Instance != this && Instance!.world == world)
        {
            Destroy(gameObject);
            return;
        }

        Instance = this;
    }

    protected override void Start()
    {
        // A copy that found a manager already registered is on its way out.
        if (Instance != this)
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        var push = GameContext.For(world).Push;
        push.StartInit(HeraldAppID);
        push.HandleNotificationOpened(HandleNotificationOpened);
        push.EndInit();
        push.SetInFocusDisplaying(InFocusDisplay.None);
        Invoke(nameof(LoadMainMenuScene), MenuDelay);
    }

    private void LoadMainMenuScene() => SceneManager.LoadScene(BuildIndex.Menu);
}
