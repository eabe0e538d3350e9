/*
 * Encodes five samples as a WAVE file and reads the bytes back at the fixed offsets of a 44-byte
 * header, then compares the samples that follow it.
 */
using System;
using System.Buffers.Binary;
using System.Text;
using Wingshot.Desktop.Audio;
using Xunit;

namespace Wingshot.Tests.Desktop.Audio;

public class WaveFileTests
{
    [Fact]
    public void WritesMono16BitPcmWithClampedSamples()
    {
        var file = WaveFile.FromSamples([0f, 1f, -1f, 0.5f, 3f], 22050);
        var bytes = file.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes[..4]));
        // The RIFF size leaves out the 8 bytes of its own tag and size field.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes[8..16]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes[36..40]));
        // Five samples of two bytes each.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));

        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + (2 * i)));
        // Samples scale by 32767, so -1 gives -32767 and not -32768. 0.5 gives 16383.5, rounded to
        // 16384, and 3 is clamped to 1 first.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue }, new[] { Sample(0), Sample(1), Sample(2), Sample(3), Sample(4) });
    }
}
