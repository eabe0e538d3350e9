using Wingshot.Engine.Core;

namespace Wingshot.Game.Hud;

public sealed class Counter : Behaviour
{
    public bool play;
    public int endValue;

    public void Play(int _startValue, int _endValue, bool status)
    {
        endValue = _endValue;
        play = status;
    }
}
