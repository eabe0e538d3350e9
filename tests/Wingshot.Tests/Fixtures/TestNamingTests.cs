/*
 * Scans the test assembly by reflection and fails with a sorted list of test methods whose names
 * contain an underscore or don't begin with a capital.
 */
using System.Linq;
using System.Reflection;
using Xunit;

namespace Wingshot.Tests.Fixtures;

public sealed class TestNamingTests
{
    [Fact]
    public void EveryTestIsNamedAsAPascalCaseSentence()
    {
        // DeclaredOnly lists an inherited test once, under its declaring class. Theories are
        // covered too, since TheoryAttribute derives from FactAttribute.
        var misnamed = typeof(TestNamingTests).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttribute<FactAttribute>() is not null)
            .Where(method => method.Name.Contains('_') || !char.IsUpper(method.Name[0]))
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}")
            .Order()
            .ToList();

        Assert.True(misnamed.Count == 0, "Name these tests in PascalCase, without underscores: " + string.Join(", ", misnamed));
    }
}
