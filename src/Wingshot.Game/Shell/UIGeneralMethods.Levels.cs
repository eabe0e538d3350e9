using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Round;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Shell;

public sealed partial class UIGeneralMethods
{
    /// <summary>The hunt's win panel; none in the menu.</summary>
    public GameObject? WinPanel;

    /// <summary>A level of the level list: plays it in a random hunting scene; the stored level stays as it is.</summary>
    public void PlayLevel(int level)
    {
        GameContext.For(world).ChooseLevel(level);
        LoadRandomScene();
    }

    /// <summary>
    /// Plays the hunt's level again at once in the same scene: after a win the level just won, not
    /// the next. The ad pacing is the round's end's, so a retry neither shows nor skips an ad.
    /// </summary>
    public void Retry()
    {
        var spawner = FindObjectOfType<BirdsGenerator>();
        if (spawner is not null)
        {
            GameContext.For(world).ChooseLevel(spawner.LevelNumber);
        }

        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    // R, or the gamepad's X, on the win or lose panel retries, while the panel's card takes the keys
    // and no full-screen ad covers it. Both are the reload's in a running round, which has no panel.
    private void RetryOnKey()
    {
        if ((Input.GetKeyDown(Key.R) || Input.gamepad.GetButtonDown(GamepadButton.X)) && (TakesKeys(WinPanel) || TakesKeys(LosePanel)) && FindObjectOfType<AdPanelTimer>() is null)
        {
            Retry();
        }
    }

    private static bool TakesKeys(GameObject? panel) =>
        panel is not null && panel.activeInHierarchy && panel.GetComponentInChildren<FocusGroup>() is { TakesKeys: true };
}
