using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.SettingsPages;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Shell;

/// <summary>
/// What the buttons of the menus and of the hunting screens call: navigation, a hunt in a random
/// scene, pause, sound, camera mode, the coin packs, links and the second chance. Its start
/// prepares the scene's menu state. The latest one loaded is its world's, see <see cref="For"/>.
/// </summary>
public sealed partial class UIGeneralMethods : Behaviour
{
    /// <summary>Seconds a second chance adds to the countdown.</summary>
    public const float SecondChanceSeconds = 15f;

    /// <summary>Bullets a second chance adds to the stock where bullets limit the round.</summary>
    public const int SecondChanceBullets = 15;

    /// <summary>Game seconds between a watched video's close and the second chance.</summary>
    public const float SecondChanceDelay = 3f;

    /// <summary>The world's registered controller: the most recently loaded one, or none once it is destroyed.</summary>
    public static UIGeneralMethods? For(World world) => world.Instances.Registered<UIGeneralMethods>();

    public GameObject? LeaderboardButton;
    public GameObject? LosePanel;
    public GameObject? SecondChanceButton;
    public List<AudioSource> audioSources = new();

    /// <summary>The sound-off mark the toggle switches.</summary>
    public GameObject? MuteButton;

    public Counter? highestScore;

    /// <summary>The sound-off mark the start step switches (the toggle switches it too).</summary>
    public GameObject? muteButton;

    public GameObject? crossPromotionPanel;
    public AudioListener? listener;
    public GameObject? ARCam;
    public Text? levelText;
    public GameObject? environment;

    /// <summary>The hunt's pause panel, shown exactly while the game is paused by <see cref="TogglePause"/>; none in the menu.</summary>
    public GameObject? PausePanel;

    protected override void Awake() => world.Instances.Register(this);

    protected override void Start()
    {
        var context = GameContext.For(world);
        if (levelText is not null)
        {
            var n = LevelsHandler.For(world)!.Level.ToString(CultureInfo.InvariantCulture);
            if (context.IsArabic)
            {
                levelText.GetComponent<UITextFixer>()!.UpdateText("المرحلة " + n);
            }
            else
            {
                levelText.text = "Level " + n;
            }
        }

        environment = FindTagged(Content.Environment.Landscape.EnvironmentTag);
        highestScore?.Play(0, context.Read(PrefKeys.KilledBirds), true);
        context.Write(PrefKeys.OncePerSession, 1);
        LeaderboardButton?.SetActive(false);

        // The boot scene sets up the ad service; a hunt entered without it (started straight in
        // that scene) has no video to buy the second chance with, so the lose panel goes without
        // the offer instead of showing a button that does nothing.
        if (Services.AdsManager.For(world) is null)
        {
            SecondChanceButton?.SetActive(false);
        }

        var off = context.Read(PrefKeys.AudioOff) == 1;
        listener!.enabled = !off;
        muteButton?.SetActive(off);
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        // Only a hunt has a pause panel; a pause anywhere else would freeze the screen with nothing to
        // resume it. Over the lose or win panel the round is over and pause is not the panel's key.
        var context = GameContext.For(world);
        if (IsHunt && context.Controls.IsDown(GameAction.Pause) && (PausePanel!.activeSelf || !RoundState.IsOver(world)) && !SettingsScreen.HasBack(world))
        {
            TogglePause();
        }
        else if (IsHunt && !RoundState.IsOver(world) && !context.PlayerSettings.Capture.SwallowsActions
            && (Input.GetKeyDown(Key.Escape) || (PausePanel!.activeSelf && context.Menu.Back))
            && !SettingsScreen.HasBack(world))
        {
            // The desktop's back action in a hunt: pause, and again to resume (B resumes too); the
            // menu is one press away on the panel.
            TogglePause();
        }
        else if (IsHunt && !Input.hasFocus && Time.timeScale > 0f && !RoundState.IsOver(world))
        {
            // Away from the window the round waits; only Resume or Escape starts it again.
            TogglePause();
        }

        if (ARCam is not null && environment is not null && context.Controls.IsDown(GameAction.CameraMode))
        {
            ActivateAR();
        }

        RetryOnKey();
    }

    /// <summary>Whether this controller runs a hunt: only hunts have the pause panel.</summary>
    private bool IsHunt => PausePanel is not null;

    /// <summary>
    /// Toggles sound ("Audio Off" mutes everything whatever the volumes): the listed sources, the
    /// listener and both sound-off marks, so sound that was off when the scene started comes back
    /// with one press, and with a master volume that can be heard.
    /// </summary>
    public void AudioSettings()
    {
        var context = GameContext.For(world);
        var on = context.Read(PrefKeys.AudioOff) != 0;
        context.Write(PrefKeys.AudioOff, on ? 0 : 1);

        // Sound switched on must be heard: a master volume left at zero comes back to its default.
        var volumes = context.PlayerSettings;
        if (on && volumes.Current.MasterVolume == 0)
        {
            volumes.Apply(volumes.Current with { MasterVolume = PlayerSettings.Defaults.MasterVolume });
        }

        foreach (var source in audioSources)
        {
            source.enabled = on;
        }

        if (listener is not null)
        {
            listener.enabled = on;
        }

        MuteButton?.SetActive(!on);
        muteButton?.SetActive(!on);
    }

    /// <summary>Toggles camera mode; the environment is shown exactly when the camera picture is not.</summary>
    /// <summary>
    /// Camera mode on or off. Without a camera it stays off: a short toast says so and the
    /// landscape and its birds stay in view, instead of a picture of no camera filling the screen.
    /// </summary>
    public void ActivateAR()
    {
        if (!ARCam!.activeSelf && !GameContext.For(world).DeviceCamera.IsPresent)
        {
            var arabic = GameContext.For(world).IsArabic;
            Content.Flow.Toast.Show(world, arabic ? Engine.Text.ArabicShaper.Shape(Weapons.WebCam.NoCameraTextArabic) : Weapons.WebCam.NoCameraText, underTopRow: true);
            return;
        }

        ARCam.SetActive(!ARCam.activeSelf);
        environment!.SetActive(!ARCam.activeSelf);
    }

    public void LoadScene(int index) => SceneManager.LoadScene(index);

    /// <summary>Starts a hunt in scene 2 or 3, with equal chance.</summary>
    public void LoadRandomScene() => SceneManager.LoadScene(Random.Range(BuildIndex.LakeHunt, BuildIndex.MarshHunt + 1));

    /// <summary>Toggles the game's time scale between running and stopped.</summary>
    public void Pause() => Time.timeScale = Time.timeScale > 0f ? 0f : 1f;

    /// <summary>The pause button, the resume button and the P key: pauses or resumes and shows the pause panel while paused.</summary>
    public void TogglePause()
    {
        Pause();
        PausePanel?.SetActive(Time.timeScale == 0f);
    }

    public void ShowLeaderboard() => Services.GamecenterManager.For(world)?.ShowLeaderboard();

    private GameObject? FindTagged(string tag)
    {
        foreach (var scene in SceneManager.Loaded)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = FindTagged(root.transform, tag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static GameObject? FindTagged(Transform node, string tag)
    {
        if (node.gameObject.activeInHierarchy && node.CompareTag(tag))
        {
            return node.gameObject;
        }

        foreach (var child in node.Children)
        {
            var found = FindTagged(child, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
