/*
 * Checks how DrawBatches groups the draws of a frame so that copies of a mesh can be drawn
 * together. Each test adds draws, calls Seal and only then reads the batches and their model
 * matrices. The matrices differ only in their X translation, which Model writes and Translations
 * reads back, so the numbers show which draws landed in a batch and in what order.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.Mathematics;
using Xunit;
using EngineMaterial = Wingshot.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;
using Texture = Raylib_cs.Texture2D;

namespace Wingshot.Tests.Desktop.Rendering;

public class DrawBatchesTests
{
    /// <summary>
    /// A vertex array id is enough to tell these meshes apart; nothing is uploaded, so the tests
    /// need no graphics context.
    /// </summary>
    private static readonly GpuMesh body = new() { VaoId = 1 };
    private static readonly GpuMesh wing = new() { VaoId = 2 };
    private static readonly GpuMesh tree = new() { VaoId = 3 };
    private static readonly Texture white = new() { Id = 1 };

    [Fact]
    public void CopiesWithEqualMaterialValuesShareOneBatchInTheOrderOfTheirFirstDraw()
    {
        var batches = new DrawBatches();
        batches.Clear();
        batches.Add(tree, new EngineMaterial(Color.White), white, Model(0));
        for (var bird = 1; bird <= 3; bird++)
        {
            // Each bird has a material of its own with the same values.
            var material = new EngineMaterial(Color.White);
            batches.Add(body, material, white, Model(bird));
            batches.Add(wing, material, white, Model(bird + 10));
        }

        batches.Seal();

        Assert.Equal(3, batches.Count);
        // Bodies and wings were added in turn, yet each mesh forms one batch, placed where its
        // first draw came: tree, body, wing.
        Assert.Equal([3u, 1u, 2u], Enumerable.Range(0, batches.Count).Select(i => batches[i].Mesh.VaoId));
        // Inside a batch the models keep the order in which they were added.
        Assert.Equal([1f, 2f, 3f], Translations(batches, 1));
        Assert.Equal([11f, 12f, 13f], Translations(batches, 2));
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("emission")]
    [InlineData("unlit")]
    [InlineData("texture")]
    public void ADrawThatDiffersInOneMaterialValueGetsABatchOfItsOwn(string difference)
    {
        var batches = new DrawBatches();
        var plain = new EngineMaterial(Color.White);
        var other = new EngineMaterial(Color.White);
        var texture = white;
        // Exactly one value changes per row while the mesh stays the same, so a second batch can
        // only come from that value. The default branch serves the "texture" row.
        switch (difference)
        {
            case "colour":
                other.color = new Color(1f, 0f, 0f);
                break;
            case "emission":
                other.emission = new Color(1f, 1f, 1f, 0.5f);
                break;
            case "unlit":
                other.unlit = true;
                break;
            default:
                texture = new Texture { Id = 2 };
                break;
        }

        batches.Add(body, plain, white, Model(1));
        batches.Add(body, other, texture, Model(2));
        // Repeats the first material after a different one: the draw must rejoin batch 0, giving
        // models 1 and 3 there, instead of opening a third batch.
        batches.Add(body, plain, white, Model(3));
        batches.Seal();

        Assert.Equal(2, batches.Count);
        Assert.Equal([1f, 3f], Translations(batches, 0));
        Assert.Equal([2f], Translations(batches, 1));
    }

    [Fact]
    public void ClearingStartsTheNextFrameEmpty()
    {
        var batches = new DrawBatches();
        batches.Add(body, new EngineMaterial(Color.White), white, Model(1));
        batches.Seal();
        batches.Clear();
        // A different mesh and position make leftovers visible: an old batch would raise the
        // count, and an old model would put 1 beside 5.
        batches.Add(wing, new EngineMaterial(Color.White), white, Model(5));
        batches.Seal();

        Assert.Equal(1, batches.Count);
        Assert.Equal([5f], Translations(batches, 0));
    }

    /// <summary>A raylib-layout model matrix that moves by <paramref name="x"/>, so each draw can be told apart.</summary>
    private static Matrix4x4 Model(float x) => Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0f, 0f));

    /// <summary>
    /// CreateTranslation stores X in M41, and the transpose in Model moves it to M14, which is why
    /// that element is read here.
    /// </summary>
    private static float[] Translations(DrawBatches batches, int index) =>
        batches.ModelsOf(batches[index]).ToArray().Select(m => m.M14).ToArray();
}
