using System;
using System.Collections.Generic;

namespace Wingshot.Game.Review;

/// <summary>
/// The shipped bird types as an Arabic reader names them; the designer's names in birds.json are
/// English identifiers. A type of other data keeps its designer name.
/// </summary>
internal static class BirdNames
{
    private static readonly Dictionary<string, string> arabic = new(StringComparer.Ordinal)
    {
        ["pigeon"] = "حمامة",
        ["duck"] = "بطة",
        ["sparrow"] = "عصفور",
        ["crow"] = "غراب",
        ["hawk"] = "صقر",
        ["goose"] = "إوزة",
    };

    public static string Arabic(string name) => arabic.GetValueOrDefault(name, name);
}
