namespace Wingshot.Game.Data;

/// <summary>File names of the designer data in the data folder.</summary>
public static class DataFiles
{
    public const string Levels = "levels.json";
    public const string Birds = "birds.json";
    public const string Guns = "guns.json";
    public const string Shop = "shop.json";
    public const string Packs = "packs.json";
}
