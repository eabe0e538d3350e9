/*
 * Drives AudioPlayer against a recording sound device and checks which voices it plays, stops,
 * sets the volume of and unloads. Tests change AudioSource and AudioListener components, then call
 * Step, which advances the world and lets the player pass the new state to the device. Assertions
 * read the device's lists, where voices are numbered from 0 in the order they were created, across
 * all clips.
 */
using System.Collections.Generic;
using System.Linq;
using Wingshot.Desktop.Audio;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Desktop.Audio;

public class AudioPlayerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so voice numbers and recorded calls
    /// start afresh.
    /// </summary>
    private readonly TestHost host = new(seed: 0);
    private readonly FakeSoundDevice device = new();
    private readonly AudioPlayer player;
    private readonly AudioListener listener;
    private readonly AudioClip shot = new("Shot", new float[1000], 1000);

    public AudioPlayerTests()
    {
        player = new AudioPlayer(device);
        listener = new GameObject(host.World, "Ears").AddComponent<AudioListener>();
    }

    /// <summary>
    /// Two steps follow the first Play, so a player that started the clip on each frame would
    /// record more than the two plays expected.
    /// </summary>
    [Fact]
    public void APlayStartsTheClipOnceAndAnotherPlayRestartsItsVoice()
    {
        var source = Source(shot);

        source.Play();
        Step();
        Step();
        source.Play();
        Step();

        Assert.Equal(new[] { (0, false), (0, false) }, device.Plays);
        Assert.Equal(1, device.Voices);
    }

    [Fact]
    public void SourcesSharingAClipSoundTogetherOnSeparateVoices()
    {
        var first = Source(shot);
        var second = Source(shot);

        first.Play();
        second.Play();
        Step();

        Assert.Equal(new[] { (0, false), (1, false) }, device.Plays);
        Assert.Equal(1, device.LoadedClips);
    }

    [Fact]
    public void WhenEveryVoiceIsBusyTheOldestIsTakenOverAndItsSourceNoLongerControlsIt()
    {
        var sources = new List<AudioSource>();
        // One source more than there are voices. Stepping after each Play gives the voices
        // distinct ages, so voice 0 is the oldest when the last source needs one.
        for (var i = 0; i <= AudioPlayer.VoicesPerClip; i++)
        {
            sources.Add(Source(shot));
            sources[i].Play();
            Step();
        }

        Assert.Equal(AudioPlayer.VoicesPerClip, device.Voices);
        Assert.Equal(0, device.Plays[^1].Voice);

        // Voice 0 now belongs to the last source, so stopping its first owner must not reach the
        // device.
        sources[0].Stop();
        Step();
        Assert.Empty(device.Stops);

        sources[^1].Stop();
        Step();
        Assert.Equal(new[] { 0 }, device.Stops);
    }

    [Fact]
    public void StoppingDisablingOrDestroyingASourceSilencesIt()
    {
        var stopped = Source(shot);
        var disabled = Source(shot);
        var destroyed = Source(shot);
        stopped.Play();
        disabled.Play();
        destroyed.Play();
        Step();

        stopped.Stop();
        disabled.enabled = false;
        host.World.Destroy(destroyed.gameObject);
        Step();
        // The further step would expose a voice being stopped twice, since the list must hold each
        // number exactly once.
        Step();

        Assert.Equal(new[] { 0, 1, 2 }, device.Stops.ToArray().Order());
    }

    [Fact]
    public void AFinishedClipIsNotStoppedAgain()
    {
        var source = Source(shot);
        source.Play();
        Step();
        // The voice ends by itself here, with no Stop call, as when a clip runs out.
        device.Finish(0);

        for (var i = 0; i < 70; i++)
        {
            Step();
        }

        Assert.False(source.isPlaying);
        Assert.Empty(device.Stops);
    }

    /// <summary>
    /// The first volume is 0.5 × 0.8 = 0.4. Each change is made while the clip plays, so the volume
    /// has to be sent again on later frames and not only at the start.
    /// </summary>
    [Fact]
    public void VolumeIsTheSourcesTimesTheListenersAndNothingWithoutAnEnabledListener()
    {
        var source = Source(shot);
        source.volume = 0.5f;
        listener.volume = 0.8f;
        source.Play();
        Step();
        Assert.Equal(0.4f, device.Volume[0], 5);

        listener.enabled = false;
        Step();
        Assert.Equal(0f, device.Volume[0]);

        listener.enabled = true;
        source.volume = 1f;
        Step();
        Assert.Equal(0.8f, device.Volume[0], 5);
    }

    /// <summary>
    /// The source keeps its default volume, so the results are master times channel: 0.5 × 0.4 =
    /// 0.2 for effects and 0.5 × 0.6 = 0.3 for music.
    /// </summary>
    [Theory]
    [InlineData(AudioChannel.Effects, 0.2f)]
    [InlineData(AudioChannel.Music, 0.3f)]
    public void ASourceIsHeardAtItsChannelsVolumeUnderTheMaster(AudioChannel channel, float expected)
    {
        var source = Source(shot);
        source.channel = channel;
        listener.volume = 0.5f;
        listener.effectsVolume = 0.4f;
        listener.musicVolume = 0.6f;

        source.Play();
        Step();

        Assert.Equal(expected, device.Volume[0], 5);
    }

    [Fact]
    public void LoopingSourcesPlayTheirVoiceLooping()
    {
        var ambience = Source(shot);
        ambience.loop = true;
        ambience.Play();
        Step();

        Assert.Equal(new[] { (0, true) }, device.Plays);
    }

    /// <summary>
    /// The held clip takes voice 0, and the other clip takes voice 1 with voice 2 as its alias,
    /// hence the expected unload order of 2 then 1.
    /// </summary>
    [Fact]
    public void AClipNoSourceHoldsIsUnloadedAfterAWhileAliasesFirstAndAHeldClipStays()
    {
        var splash = new AudioClip("Splash", new float[1000], 1000);
        var held = Source(shot);
        var first = Source(splash);
        var second = Source(splash);
        held.Play();
        first.Play();
        second.Play();
        Step();
        host.World.Destroy(first.gameObject);
        host.World.Destroy(second.gameObject);

        // The checks sit 60 frames before and 60 frames after the release time, so the unload need
        // not fall on an exact frame.
        Steps(AudioPlayer.ReleaseAfterFrames - 60);
        Assert.Empty(device.Unloaded);

        Steps(120);
        Assert.Equal(new[] { 2, 1 }, device.Unloaded);
        Assert.Equal(1, player.LoadedClips);

        // Played again later, the clip is loaded again.
        Source(splash).Play();
        Step();
        // The device counts every load ever made: the held clip once and the other twice. The
        // player's own count above covers only clips still loaded.
        Assert.Equal(3, device.LoadedClips);
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = new GameObject(host.World, "Source").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>
    /// The world goes first, so the player sees the sources as this frame left them.
    /// </summary>
    private void Step()
    {
        host.Step();
        player.Update(host.World);
    }

    /// <summary>
    /// Records calls instead of making sound. A voice counts as playing until Stop or Finish
    /// removes it, so no clip ends unless a test says so.
    /// </summary>
    private sealed class FakeSoundDevice : ISoundDevice
    {
        private readonly HashSet<int> playing = new();

        public int LoadedClips { get; private set; }

        public int Voices { get; private set; }

        public List<(int Voice, bool Loop)> Plays { get; } = new();

        public List<int> Stops { get; } = new();

        public Dictionary<int, float> Volume { get; } = new();

        /// <summary>
        /// The first voice of a clip and its aliases draw on one running counter, which unloading
        /// does not lower, so a number is never reused.
        /// </summary>
        public int LoadClip(AudioClip clip)
        {
            LoadedClips++;
            return Voices++;
        }

        public int AddVoice(int firstVoice) => Voices++;

        public void Play(int voice, bool loop)
        {
            Plays.Add((voice, loop));
            playing.Add(voice);
        }

        public void Stop(int voice)
        {
            Stops.Add(voice);
            playing.Remove(voice);
        }

        public bool IsPlaying(int voice) => playing.Contains(voice);

        public void SetVolume(int voice, float volume) => Volume[voice] = volume;

        public List<int> Unloaded { get; } = new();

        public void Unload(int voice) => Unloaded.Add(voice);

        public void Update()
        {
        }

        public void Finish(int voice) => playing.Remove(voice);
    }
}
