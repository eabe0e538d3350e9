using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using EngineMaterial = Wingshot.Engine.Rendering.Material;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// A frame's opaque draws gathered by GPU mesh and material values, so every copy of a mesh drawn
/// the same way (all birds of a type, all trees of a kind) goes out in one instanced call. Batches
/// keep the order of their first draw; the model matrices of a batch keep their order of arrival.
/// Storage grows to the largest frame and is reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class DrawBatches
{
    private readonly Dictionary<Key, int> byKey = new();
    private Batch[] batches = new Batch[64];
    private int[] itemBatch = new int[256];
    private Matrix4x4[] itemModel = new Matrix4x4[256];
    private Matrix4x4[] models = new Matrix4x4[256];
    private int itemCount;

    public int Count { get; private set; }

    public ref readonly Batch this[int index] => ref batches[index];

    public void Clear()
    {
        byKey.Clear();
        Count = 0;
        itemCount = 0;
    }

    /// <summary>Adds one draw; materials whose values are equal share a batch (the first one drawn stands for all).</summary>
    public void Add(in Mesh mesh, EngineMaterial material, Texture2D texture, in Matrix4x4 raylibModel)
    {
        var e = material.emission;
        var key = new Key(mesh.VaoId, texture.Id, Pack(ColorBytes.ToRaylib(material.color)), new Vector4(e.r, e.g, e.b, e.a), material.unlit);
        if (!byKey.TryGetValue(key, out var index))
        {
            index = Count++;
            Grow(ref batches, Count);
            batches[index] = new Batch(mesh, material, texture);
            byKey.Add(key, index);
        }

        batches[index].Count++;
        Grow(ref itemBatch, itemCount + 1);
        Grow(ref itemModel, itemCount + 1);
        itemBatch[itemCount] = index;
        itemModel[itemCount] = raylibModel;
        itemCount++;
    }

    /// <summary>Lays each batch's matrices out side by side; call once after the last <see cref="Add"/>.</summary>
    public void Seal()
    {
        var start = 0;
        for (var i = 0; i < Count; i++)
        {
            batches[i].Start = start;
            start += batches[i].Count;
            batches[i].Count = 0;
        }

        Grow(ref models, itemCount);
        for (var i = 0; i < itemCount; i++)
        {
            ref var batch = ref batches[itemBatch[i]];
            models[batch.Start + batch.Count] = itemModel[i];
            batch.Count++;
        }
    }

    /// <summary>The raylib-layout model matrices of a sealed batch.</summary>
    public ReadOnlySpan<Matrix4x4> ModelsOf(in Batch batch) => models.AsSpan(batch.Start, batch.Count);

    private static uint Pack(Color color) => (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24));

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }

    /// <summary>What makes two draws interchangeable: the same GPU mesh, texture and material values.</summary>
    private readonly record struct Key(uint Mesh, uint Texture, uint Color, Vector4 Emission, bool Unlit);

    /// <summary>One mesh drawn with one material's values, <see cref="Count"/> times from <see cref="Start"/>.</summary>
    internal struct Batch
    {
        public Batch(Mesh mesh, EngineMaterial material, Texture2D texture)
        {
            Mesh = mesh;
            Material = material;
            Texture = texture;
        }

        public Mesh Mesh { get; }

        public EngineMaterial Material { get; }

        public Texture2D Texture { get; }

        public int Count { get; set; }

        public int Start { get; set; }
    }
}
