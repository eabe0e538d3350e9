using Wingshot.Engine.Core;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

/// <summary>What a call by name (a delayed call, an animation event) finds on a behaviour's type.</summary>
public sealed class NamedMethodsTests
{
    [Theory]
    [InlineData("Shown", typeof(Derived))] // public, on the type itself
    [InlineData("Hidden", typeof(Derived))] // private, on the type itself
    [InlineData("Inherited", typeof(Base))] // private, on a base
    [InlineData("Replaced", typeof(Derived))] // the nearest declaration wins
    [InlineData("Counted", null)] // returns a value
    [InlineData("Taking", null)] // takes an argument
    [InlineData("Missing", null)]
    [InlineData("shown", null)] // names match exactly
    public void AParameterlessVoidMethodIsFoundOnTheTypeOrItsNearestBase(string name, System.Type? declaredOn)
    {
        var method = NamedMethods.Find(typeof(Derived), name);

        Assert.Equal(declaredOn, method?.DeclaringType);
        Assert.Same(method, NamedMethods.Find(typeof(Derived), name));
    }

    private class Base : Behaviour
    {
        public void Replaced()
        {
        }

        private void Inherited()
        {
        }
    }

    private sealed class Derived : Base
    {
        public void Shown()
        {
        }

        public new void Replaced()
        {
        }

        public int Counted() => 1;

        public void Taking(int value) => _ = value;

        private void Hidden()
        {
        }
    }
}
