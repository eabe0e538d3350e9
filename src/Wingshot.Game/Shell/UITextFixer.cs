using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Shell;

public sealed class UITextFixer : Behaviour
{
    public void UpdateText(string _text) => GetComponent<Text>()!.text = _text;
}
