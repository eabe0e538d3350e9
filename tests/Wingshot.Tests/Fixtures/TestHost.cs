using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;

namespace Wingshot.Tests.Fixtures;

/// <summary>
/// The unit tier: a headless <see cref="GameHost"/> over a bare seeded world at 60 frames a second,
/// with a scene of the test's own to put objects in. Stepping and pressing are defined here once,
/// so every tier above counts frames and presses buttons the same way.
/// </summary>
public class TestHost
{
    /// <summary>The build index of the test's own scene, clear of the game's scenes.</summary>
    public const int OwnScene = 99;

    /// <summary>A host whose frames each cover <paramref name="frameSeconds"/> of real time.</summary>
    public TestHost(int seed = 1, float frameSeconds = GameHost.DefaultFrameSeconds) =>
        Host = new GameHost(seed) { FrameSeconds = frameSeconds };

    public GameHost Host { get; }

    public World World => Host.World;

    public UIEventSystem UI => World.UI;

    /// <summary>Loads a scene of the test's own objects now: every Awake runs before any Start, which run in the next frame.</summary>
    public void Build(Action<Scene> build)
    {
        World.Scenes.Register(OwnScene, "Test", build);
        Host.LoadScene(OwnScene);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs the whole frames that cover <paramref name="seconds"/>, rounded as the host rounds them; returns how many ran.</summary>
    public int StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The whole frames that cover <paramref name="seconds"/>, for a test that looks at each of them.</summary>
    public int FramesIn(float seconds) => Host.FramesIn(seconds);

    public bool StepUntil(Func<bool> condition, int maxFrames) => Host.StepUntil(condition, maxFrames);

    /// <summary>
    /// The showing button whose object has this name or, failing that, whose caption reads it.
    /// Throws when none shows, so a test never presses thin air.
    /// </summary>
    public Button Button(string nameOrLabel) =>
        UI.FindButton(nameOrLabel)
        ?? World.FindObjectsOfType<Button>().FirstOrDefault(b => b.GetComponentsInChildren<Text>().Any(t => t.text == nameOrLabel))
        ?? throw new InvalidOperationException($"No button \"{nameOrLabel}\" is showing.");

    /// <summary>
    /// Clicks a button through the UI's own event path: the pointer goes down on its centre in
    /// the next frame and up in the one after. Nothing is stepped, for a test that runs its own frames.
    /// </summary>
    public void QueuePress(string nameOrLabel) => Host.Click(Button(nameOrLabel).ScreenCenter);

    /// <summary>Clicks a button by name or caption and runs the two frames that land the click.</summary>
    public void Press(string nameOrLabel) => Click(Button(nameOrLabel).ScreenCenter);

    /// <summary>Puts the pointer down at a window point in the next frame, lifts it in the one after and runs both.</summary>
    public void Click(Vector2 at)
    {
        Host.Click(at);
        Step(2);
    }

    /// <summary>Holds a key for the next frame, lets it go in the one after and runs both.</summary>
    public void Tap(Key key)
    {
        Host.PressKey(key);
        Step(2);
    }

    /// <summary>Types a number as a player does, one key tap a character: its digits and its decimal point.</summary>
    public void Type(string number)
    {
        foreach (var c in number)
        {
            Tap(KeyOf(c));
        }
    }

    /// <summary>The key that types a digit or the decimal point.</summary>
    public static Key KeyOf(char c) => c switch
    {
        '.' => Key.Period,
        >= '0' and <= '9' => Key.Alpha0 + (c - '0'),
        _ => throw new ArgumentException($"No number key types '{c}'.", nameof(c)),
    };

    /// <summary>Holds a gamepad button for the next frame, lets it go in the one after and runs both.</summary>
    public void Tap(GamepadButton button)
    {
        Host.PressPadButton(button);
        Step(2);
    }

    /// <summary>The one live component of type T in the loaded scenes.</summary>
    public T Find<T>() where T : Component =>
        World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");

    public T[] FindAll<T>() where T : Component => World.FindObjectsOfType<T>().ToArray();
}
