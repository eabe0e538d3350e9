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

    /// <summary>The world's registered manager, or none.</summary>
    public static PushNotificationManager? For(World world) => world.Instances.Registered<PushNotificationManager>();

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

    protected override void Awake() => world.Instances.Claim(this);

    protected override void Start()
    {
        // A copy that found a manager already registered is on its way out.
        if (For(world) != this)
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
