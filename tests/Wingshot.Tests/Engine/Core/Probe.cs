using System.Collections.Generic;
using Wingshot.Engine.Core;

namespace Wingshot.Tests.Engine.Core;

/// <summary>Writes each step it receives, with the frame it ran in, to a journal the test reads.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    /// <summary>Whether Update is journalled; FixedUpdate never is, it would drown the rest.</summary>
    public bool JournalUpdates { get; set; } = true;

    public int Updates { get; private set; }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        Updates++;
        if (JournalUpdates)
        {
            Note("Update");
        }
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    private void Note(string step) => Journal.Add($"{Label}.{step}@{Time.frameCount}");
}
