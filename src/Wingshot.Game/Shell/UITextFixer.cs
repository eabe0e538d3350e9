using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Shell;

/// <summary>
/// Sits beside a label whose text must read correctly in Arabic: run-time texts go through
/// <see cref="UpdateText"/>, which shapes them when the system language is Arabic.
/// </summary>
public sealed class UITextFixer : Behaviour
{
    /// <summary>The label's Arabic text in typing order, applied once at start in Arabic; may be empty.</summary>
    public string text { get; set; } = string.Empty;

    /// <summary>The text widget on the same object.</summary>
    public Text? myText { get; set; }

    protected override void Start()
    {
        myText = GetComponent<Text>();
        if (Input.IsArabic && text.Length > 0 && myText is not null)
        {
            myText.text = ArabicShaper.Shape(text);
        }
    }

    /// <summary>Shows <paramref name="_text"/>, already in the wanted language.</summary>
    public void UpdateText(string _text) => ShowDisplayForm(DisplayForm(_text));

    /// <summary>
    /// The form in which <paramref name="_text"/> is shown: shaped when the system language is Arabic. The shaper keeps
    /// the lines in their typed order, so the label stacks them as designed and a label shaped again looks the same.
    /// </summary>
    public string DisplayForm(string _text) => Input.IsArabic ? ArabicShaper.Shape(_text) : _text;

    /// <summary>Shows a text already in display form, so a label that shows a few texts often can keep them built.</summary>
    public void ShowDisplayForm(string displayText)
    {
        myText = GetComponent<Text>();
        if (myText is not null)
        {
            myText.text = displayText;
        }
    }
}
