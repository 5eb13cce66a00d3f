/*
 * Checks the WAV bytes that WavEncoder makes from float samples: the header fields at their fixed
 * offsets, the scaling of samples, and the refusal of a zero sample rate. One test passes the
 * result to raylib's own loader as an independent reader.
 */
using System.Buffers.Binary;
using Vexa.Raylib;

namespace Vexa.Tests.Desktop;

public class WavEncoderTests
{
    [Fact]
    public void HeaderDescribes16BitMonoPcm()
    {
        var wav = WavEncoder.Encode(new float[100], 22050);
        // Each sample takes 2 bytes, so 100 samples add 200 to the header.
        Assert.Equal(WavEncoder.HeaderSize + 200, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes in all.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20))); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22))); // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(200, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    /// <summary>
    /// Scaling uses 32767 on both sides, so -1 gives -32767 and -32768 is not reached. 0.5 gives
    /// 16383.5, which rounds to 16384. Values beyond ±1 are clamped, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    public void SamplesAreScaledAndClamped(float sample, short expected)
    {
        var wav = WavEncoder.Encode([sample], 44100);
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavEncoder.HeaderSize)));
    }

    [Fact]
    public void RaylibReadsTheWaveBack()
    {
        var samples = new float[441];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.1f) * 0.8f;
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(samples, 44100));
        try
        {
            // With one channel the count equals the number of floats passed in.
            Assert.Equal(441u, wave.SampleCount);
            Assert.Equal(44100u, wave.SampleRate);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal(1u, wave.Channels);
        }
        finally { Raylib_cs.Raylib.UnloadWave(wave); }
    }

    [Fact]
    public void ABadSampleRateIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WavEncoder.Encode([0f], 0));
}
