/*
 * Checks how the table of controls is edited, compared, polled and read from text. `With` puts an
 * input in one slot of an action and returns a new table, which the tests read back through `Get`,
 * `IsDown` and equality. An input stays in one slot after an edit, because a slot that already
 * held it takes the displaced one in exchange.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Settings;
using Xunit;

namespace Wingshot.Tests.Game.Settings;

public sealed class ControlBindingsTests
{
    [Fact]
    public void AKeyAlreadyInUseSwapsWithTheSlotThatHadIt()
    {
        // R reloads by default; binding it to fire's second slot gives reload fire's old Space.
        var bindings = ControlBindings.Defaults.With(GameAction.Fire, 1, InputBinding.OfKey(Key.R));

        Assert.Equal(InputBinding.OfKey(Key.R), bindings.Get(GameAction.Fire, 1));
        Assert.Equal(InputBinding.OfKey(Key.Space), bindings.Get(GameAction.Reload, 1));
        Assert.Equal(InputBinding.OfMouse(0), bindings.Get(GameAction.Fire, 0));
    }

    [Fact]
    public void RebindingLeavesTheOriginalBindingsAsTheyWere()
    {
        var changed = ControlBindings.Defaults.With(GameAction.Pause, 0, InputBinding.OfKey(Key.F));

        Assert.Equal(InputBinding.OfKey(Key.P), ControlBindings.Defaults.Get(GameAction.Pause, 0));
        Assert.NotEqual(ControlBindings.Defaults, changed);
        // Equality is by content: the same edit made twice gives equal tables, though they are
        // built separately.
        Assert.Equal(changed, ControlBindings.Defaults.With(GameAction.Pause, 0, InputBinding.OfKey(Key.F)));
    }

    [Theory]
    [InlineData(GameAction.Recentre, 1)]
    [InlineData(GameAction.Pause, 1)]
    [InlineData(GameAction.CameraMode, 1)]
    public void AnUnusedSlotIsBoundToNothingNotToTheLeftButton(GameAction action, int slot)
    {
        var input = new InputState();
        // The left button is held down, so an empty slot that read as mouse button 0 would make
        // the action report down.
        input.SetPointer(default, true);

        Assert.True(ControlBindings.Defaults.Get(action, slot).IsNone);
        Assert.False(ControlBindings.Defaults.IsDown(action, input));
    }

    [Theory]
    [InlineData("Space", true, "Space")]
    [InlineData("f11", true, "F11")]
    [InlineData("Mouse1", true, "Mouse1")]
    [InlineData("None", true, "None")]
    [InlineData("Mouse3", false, "None")]
    [InlineData("12", false, "None")]
    [InlineData("A,B", false, "None")]
    [InlineData("", false, "None")]
    public void TheStoredFormReadsBackOnlyWholeNames(string text, bool parsed, string read)
    {
        // .NET enum parsing by itself accepts numbers such as "12" and comma lists such as "A,B",
        // so refusing them is checked here. A failed parse still yields the None binding.
        Assert.Equal(parsed, InputBinding.TryParse(text, out var binding));
        Assert.Equal(read, binding.ToString());
    }
}
