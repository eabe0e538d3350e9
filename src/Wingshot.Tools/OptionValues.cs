using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Linq;
using System.Numerics;

namespace Wingshot.Tools;

/// <summary>
/// Readers of the designer commands' option values. Each value gets a parser of its own, so a bad
/// one is refused in words (the option, what was given, what it takes) rather than by the .NET
/// type the library failed to turn it into.
/// </summary>
internal static class OptionValues
{
    /// <summary>A whole number from <paramref name="minimum"/> to <paramref name="maximum"/>; <paramref name="maximumReason"/> follows the upper limit in a refusal.</summary>
    public static Option<int> WholeNumber(Option<int> option, int minimum, int maximum = int.MaxValue, string? maximumReason = null)
    {
        option.CustomParser = result => ReadWholeNumber(result, option.Name, minimum, maximum, maximumReason) ?? default;
        return option;
    }

    /// <inheritdoc cref="WholeNumber(Option{int}, int, int, string?)"/>
    public static Option<int?> WholeNumber(Option<int?> option, int minimum, int maximum = int.MaxValue)
    {
        option.CustomParser = result => ReadWholeNumber(result, option.Name, minimum, maximum, maximumReason: null);
        return option;
    }

    /// <summary>A number from <paramref name="minimum"/> to <paramref name="maximum"/>, both included.</summary>
    public static Option<float?> Number(Option<float?> option, float minimum, float maximum)
    {
        option.CustomParser = result =>
        {
            var text = Token(result);
            var range = string.Create(CultureInfo.InvariantCulture, $"from {minimum} to {maximum}");
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                result.AddError($"{option.Name} needs a number {range}, not \"{text}\".");
                return null;
            }

            // Written this way round so NaN is refused too.
            if (!(value >= minimum && value <= maximum))
            {
                result.AddError($"{option.Name} must be {range}, not {text}.");
                return null;
            }

            return value;
        };
        return option;
    }

    /// <summary>One of the listed words, in any case; the help and the refusal list them in this order.</summary>
    public static Option<T> Choice<T>(Option<T> option, params (string Word, T Value)[] choices)
        where T : struct, Enum
    {
        var words = choices.Select(choice => choice.Word).ToArray();
        option.HelpName = string.Join("|", words);
        option.CompletionSources.Add(words);
        option.CustomParser = result =>
        {
            var text = Token(result);
            foreach (var (word, value) in choices)
            {
                if (string.Equals(word, text, StringComparison.OrdinalIgnoreCase))
                {
                    return value;
                }
            }

            result.AddError($"{option.Name} needs {Alternatives(words)}, not \"{text}\".");
            return default;
        };
        return option;
    }

    private static int? ReadWholeNumber(ArgumentResult result, string name, int minimum, int maximum, string? maximumReason)
    {
        var text = Token(result);

        // Read without a size limit, so a number too large for the option is refused by its limit, not as "not a number".
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{name} needs a whole number {Range(minimum, maximum)}, not \"{text}\".");
            return null;
        }

        if (value < minimum)
        {
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be at least {minimum}, not {value}."));
            return null;
        }

        if (value > maximum)
        {
            var reason = maximumReason is null ? string.Empty : $" ({maximumReason})";
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be at most {maximum}{reason}, not {value}."));
            return null;
        }

        return (int)value;
    }

    private static string Range(int minimum, int maximum) =>
        maximum == int.MaxValue && minimum != int.MinValue
            ? string.Create(CultureInfo.InvariantCulture, $"of at least {minimum}")
            : string.Create(CultureInfo.InvariantCulture, $"from {minimum} to {maximum}");

    private static string Alternatives(string[] words) =>
        words.Length == 1 ? words[0] : string.Join(", ", words[..^1]) + " or " + words[^1];

    private static string Token(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
}
