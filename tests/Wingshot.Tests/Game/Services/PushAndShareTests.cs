/*
 * Checks the push manager, which loads the menu after a short delay and allows one instance per
 * world, and the share button, which copies an invitation and shows a toast. Each test builds its
 * component in a fresh FlowWorld where scene 1 is already registered as the menu. Time is stepped
 * by hand, so pauses and delays can be told apart.
 */
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Game.Platform;
using Wingshot.Game.Services;
using Xunit;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Services;

[Collection("Game")]
public sealed class PushAndShareTests
{
    private readonly FlowWorld game = new();

    /// <summary>
    /// The manager loads scene 1 by itself, so the scene must be registered before any test steps
    /// the world.
    /// </summary>
    public PushAndShareTests() => game.World.Scenes.Register(1, "Menu", scene => scene.Create("Menu Marker"));

    [Fact]
    public void TheMenuLoadsAfterOneSecondOfGameTimeEvenAcrossAPause()
    {
        game.Build(scene => scene.Create("Push").AddComponent<PushNotificationManager>());
        game.Step();
        game.World.Time.timeScale = 0f;
        // Five seconds pass at time scale 0, and none of them may count toward the delay.
        game.StepSeconds(5f);
        Assert.NotEqual(1, game.World.Scenes.GetActiveScene().buildIndex);

        game.World.Time.timeScale = 1f;
        game.StepSeconds(0.9f);
        Assert.NotEqual(1, game.World.Scenes.GetActiveScene().buildIndex);
        game.StepSeconds(0.2f);
        Assert.Equal(1, game.World.Scenes.GetActiveScene().buildIndex);
        // The manager has to survive the change of scene that it caused.
        Assert.NotNull(PushNotificationManager.For(game.World));
    }

    [Fact]
    public void ASecondPushManagerDestroysItselfWithoutStartingTheService()
    {
        game.Build(scene => scene.Create("Push").AddComponent<PushNotificationManager>());
        game.Step();
        var first = PushNotificationManager.For(game.World);
        // Captured after the first manager has started, so a line from the push service could come
        // only from the second.
        using var log = Log.Capture();
        game.World.Scenes.Register(5, "Again", scene => scene.Create("Push").AddComponent<PushNotificationManager>());
        // The additive load keeps the first scene, so both managers exist until the second
        // destroys itself.
        game.World.Scenes.LoadNow(5, LoadSceneMode.Additive);
        game.Step();
        Assert.Same(first, PushNotificationManager.For(game.World));
        Assert.Single(game.World.FindObjectsOfType<PushNotificationManager>());
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Push service", System.StringComparison.Ordinal));
    }

    [Fact]
    public void SharingTwiceCopiesTheSameInvitationAndShowsAToast()
    {
        OutreachManager outreach = null!;
        game.Build(scene => outreach = scene.Create("Share").AddComponent<OutreachManager>());
        game.Step();
        outreach.Share();
        var first = ((MemoryClipboard)game.Context.Clipboard).Text;
        outreach.Share();

        Assert.Equal("جرب هذه اللعبة مرة حلوة#Wingshot #صيد_الطيور https://wingshot.example/get", first);
        Assert.Equal(first, ((MemoryClipboard)game.Context.Clipboard).Text);
        var toasts = game.World.FindObjectsOfType<Wingshot.Engine.UI.Text>().Where(t => t.text == ClipboardShareSheet.ToastText);
        // The second share adds its own toast while the first is still up.
        Assert.Equal(2, toasts.Count());
    }
}
