using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using BenchmarkDotNet.Attributes;
using Wingshot.Game;
using Wingshot.Game.Data;

namespace Wingshot.Benchmarks;

/// <summary>
/// What reading the designer data costs at start-up: each call builds a fresh serializer, as a
/// starting process does, and reads the five shipped files. The baseline builds its readers by
/// reflection at run time; the game's readers are generated at build time. The last row is the
/// game's whole load: the generated readers, the line map and every rule.
/// </summary>
[MemoryDiagnoser]
public class DataLoadBenchmarks
{
    private string folder = null!;
    private byte[][] files = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(AppContext.BaseDirectory, "assets", "data");
        files = [.. Array.ConvertAll(
            new[] { DataFiles.Levels, DataFiles.Birds, DataFiles.Guns, DataFiles.Shop, DataFiles.Packs },
            name => File.ReadAllBytes(Path.Combine(folder, name)))];
    }

    [Benchmark(Baseline = true, Description = "fresh reflection readers, five files")]
    public int Reflection() => ReadAll(Options(new DefaultJsonTypeInfoResolver()));

    [Benchmark(Description = "fresh generated readers, five files")]
    public int Generated() => ReadAll(new DataJsonContext(Options(null)).Options);

    [Benchmark(Description = "the game's load: readers, line map and rules")]
    public int GameLoad() => GameDataLoader.Load(folder, GameBootstrap.FlightCentreCount).Levels.Count;

    private int ReadAll(JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<List<LevelData>>(files[0], options)!.Count
        + JsonSerializer.Deserialize<List<BirdData>>(files[1], options)!.Count
        + JsonSerializer.Deserialize<List<GunData>>(files[2], options)!.Count
        + JsonSerializer.Deserialize<List<ShopItemData>>(files[3], options)!.Count
        + JsonSerializer.Deserialize<List<CoinPackData>>(files[4], options)!.Count;

    private static JsonSerializerOptions Options(IJsonTypeInfoResolver? resolver) => new()
    {
        TypeInfoResolver = resolver,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters =
        {
            new Vector2JsonConverter(),
            new Vector3JsonConverter(),
            new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false),
        },
    };
}
