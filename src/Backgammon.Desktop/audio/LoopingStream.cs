using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// A clip played round and round without a gap: its samples are fed into an audio stream a block at a time,
/// wrapping from the end back to the start.
/// </summary>
internal sealed class LoopingStream : IDisposable
{
    /// <summary>Frames in one block; the stream holds two.</summary>
    public const int BlockFrames = 4096;

    private readonly AudioStream stream;
    private readonly float[] samples;
    private readonly float[] block = new float[BlockFrames];
    private int position;

    /// <summary>Loads a stream for <paramref name="clip"/> and starts it.</summary>
    public LoopingStream(AudioClip clip)
    {
        samples = clip.Samples;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Whether the stream is playing.</summary>
    public bool IsPlaying => Raylib.IsAudioStreamPlaying(stream);

    /// <summary>Sets loudness and pitch.</summary>
    public void Set(float volume, float pitch)
    {
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPitch(stream, pitch);
    }

    /// <summary>Refills the blocks that have been played; called every frame.</summary>
    public unsafe void Feed()
    {
        // At most the stream's two blocks: a device that takes samples faster than it plays them must not hold up the frame.
        for (var filled = 0; filled < 2 && Raylib.IsAudioStreamProcessed(stream); filled++)
        {
            for (var i = 0; i < BlockFrames; i++)
            {
                if (samples.Length == 0)
                {
                    block[i] = 0;
                    continue;
                }

                block[i] = samples[position];
                position = (position + 1) % samples.Length;
            }

            fixed (float* data = block)
            {
                Raylib.UpdateAudioStream(stream, data, BlockFrames);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
