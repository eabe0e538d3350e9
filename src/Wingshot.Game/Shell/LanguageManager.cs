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

    /// <summary>The world's registered instance, or none once its scene is gone.</summary>
    public static LanguageManager? For(World world) => world.Instances.Registered<LanguageManager>();

    protected override void Awake() => world.Instances.Claim(this);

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
