using System;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// A number typed on the keyboard: a press of its button starts the entry (the caption shows what
/// is typed, with a caret), digits and a point add to it, Backspace takes the last back, Enter or
/// a second press sets it (kept inside the range), Escape drops it. While an entry runs, and on the
/// frame it ends, the field has the keys, so the key that ended it presses nothing else.
/// </summary>
public sealed class NumberField : Behaviour
{
    /// <summary>The longest entry: enough for "0.001" and "100.25".</summary>
    public const int MaxLength = 6;

    private readonly char[] typed = new char[MaxLength];
    private int length;
    private int startFrame = -1;
    private int endFrame = -1;
    private float current;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    /// <summary>How the value reads when no entry runs.</summary>
    public string format { get; set; } = "0.00";

    public Text caption { get; set; } = null!;

    /// <summary>Shows the number in Arabic-Indic digits, like the shaped labels of an Arabic screen.</summary>
    public bool arabicDigits { get; set; }

    public bool isEditing { get; private set; }

    /// <summary>Whether the field has the keys this frame: an entry runs or ended this frame.</summary>
    public bool TakesKeys => isEditing || endFrame == Time.frameCount;

    public float value => current;

    public event Action<float>? valueChanged;

    /// <summary>Shows a stored value without telling the listeners.</summary>
    public void SetWithoutNotify(float next)
    {
        current = Math.Clamp(next, minValue, maxValue);
        if (!isEditing)
        {
            Show();
        }
    }

    /// <summary>The button's press: starts an entry, or sets the one that runs.</summary>
    public void Press()
    {
        if (isEditing)
        {
            Commit();
            return;
        }

        if (endFrame == Time.frameCount)
        {
            return;
        }

        isEditing = true;
        length = 0;
        startFrame = Time.frameCount;
        Show();
    }

    protected override void Update()
    {
        if (!isEditing || startFrame == Time.frameCount)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            Commit();
        }
        else if (Input.GetKeyDown(Key.Escape))
        {
            End();
        }
        else if (Input.GetKeyDown(Key.Backspace) && length > 0)
        {
            length--;
            Show();
        }
        else if (Input.GetKeyDown(Key.Period) && Array.IndexOf(typed, '.', 0, length) < 0)
        {
            Type('.');
        }
        else
        {
            for (var digit = 0; digit < 10; digit++)
            {
                if (Input.GetKeyDown(Key.Alpha0 + digit))
                {
                    Type((char)('0' + digit));
                    break;
                }
            }
        }
    }

    // An entry left open when the screen closes still counts.
    protected override void OnDisable()
    {
        if (isEditing)
        {
            Commit();
        }
    }

    private void Type(char c)
    {
        if (length < MaxLength)
        {
            typed[length++] = c;
            Show();
        }
    }

    private void Commit()
    {
        var entered = float.TryParse(typed.AsSpan(0, length), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number);
        End();
        if (entered)
        {
            var next = Math.Clamp(number, minValue, maxValue);
            current = next;
            Show();
            valueChanged?.Invoke(next);
        }
    }

    private void End()
    {
        isEditing = false;
        endFrame = Time.frameCount;
        Show();
    }

    // Only on a press, a key or a new value, never per frame: the caption's string is made here.
    private void Show() => caption.text = Shell.Numerals.For(arabicDigits, isEditing
        ? new string(typed, 0, length) + "_"
        : current.ToString(format, CultureInfo.InvariantCulture));
}
