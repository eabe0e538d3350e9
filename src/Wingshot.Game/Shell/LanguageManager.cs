using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Shell;

/// <summary>Shows the Arabic-only or the English-only objects of its scene, once, when it starts.</summary>
public sealed class LanguageManager : Behaviour
{
    /// <summary>Objects active only when the system language is Arabic.</summary>
    public List<GameObject> ArabicTexts { get; } = new();

    /// <summary>Objects active in every other language.</summary>
    public List<GameObject> EnglishTexts { get; } = new();

    /// <summary>The registered instance, or none once its scene is gone.</summary>
    public static LanguageManager? Instance => IsAlive(instance) ? instance : null;

    [ThreadStatic]
    private static LanguageManager? instance;

    protected override void Awake()
    {
        if (IsAlive(instance) && instance != this && instance!.world == world)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

    protected override void Start() => UpdateLanguage();

    public void UpdateLanguage()
    {
        var arabic = Input.IsArabic;
        foreach (var obj in ArabicTexts)
        {
            obj.SetActive(arabic);
        }

        foreach (var obj in EnglishTexts)
        {
            obj.SetActive(!arabic);
        }
    }
}
