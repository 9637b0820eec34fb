using System.Runtime.InteropServices;

namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>
/// Samples that are worked on for a moment and then let go, kept off the collected heap. A clip's take megabytes, and the
/// heap would hold on to them, unused, until its next full collection, which in a long stage may never come.
/// </summary>
internal sealed unsafe class Scratch(int length = 0) : IDisposable
{
    private float* _samples = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
    private int _length = length;

    public Span<float> All => new(_samples, _length);

    /// <summary>The first samples, made room for if there are fewer; those new are silent.</summary>
    public Span<float> First(int length)
    {
        if (length > _length)
        {
            NativeMemory.Free(_samples);
            _samples = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
            _length = length;
        }

        return new(_samples, length);
    }

    public void Dispose()
    {
        NativeMemory.Free(_samples);
        _samples = null;
        _length = 0;
    }
}
