using System.Buffers;
using HushPatrol.Desktop.Window;

namespace HushPatrol.Desktop.Graphics;

/// <summary>
/// Lays a picture over its own shape, widened by a disc and filled with one colour. A disc is a stack of rows, each as wide
/// as the disc at its height, so the widening takes two passes over the picture for each pixel of the outline's width:
/// one widens every row by a pixel each way, the other takes the rows, moved up and down, that are that wide.
/// </summary>
internal static class SpriteOutline
{
    /// <param name="pixels">Premultiplied RGBA, changed in place.</param>
    /// <param name="width">In pixels.</param>
    public static void Draw(Span<byte> pixels, PixelSize size, float width, Color color)
    {
        var radius = (int)MathF.Round(width);
        if (radius <= 0)
        {
            return;
        }

        var count = size.Width * size.Height;
        var pool = ArrayPool<byte>.Shared;
        var (spread, next, covered) = (pool.Rent(count), pool.Rent(count), pool.Rent(count));
        for (var i = 0; i < count; i++)
        {
            spread[i] = pixels[(4 * i) + 3];
        }

        Array.Clear(covered, 0, count);
        for (var reach = 0; reach <= radius; reach++)
        {
            if (reach > 0)
            {
                Widen(spread.AsSpan(0, count), next.AsSpan(0, count), size.Width);
                (spread, next) = (next, spread);
            }

            for (var rise = -radius; rise <= radius; rise++)
            {
                if ((int)MathF.Round(MathF.Sqrt(MathF.Max((width * width) - (rise * rise), 0))) == reach)
                {
                    Take(covered.AsSpan(0, count), spread.AsSpan(0, count), rise * size.Width);
                }
            }
        }

        Fill(pixels, covered.AsSpan(0, count), color);
        pool.Return(spread);
        pool.Return(next);
        pool.Return(covered);
    }

    /// <summary>Each of the result's texels is the greatest of the source's at it and beside it, in its row.</summary>
    private static void Widen(ReadOnlySpan<byte> source, Span<byte> result, int rowLength)
    {
        Greatest(source[..^2], source[2..], result[1..^1]);
        Greatest(result[1..^1], source[1..^1], result[1..^1]);
        for (var start = 0; start < source.Length; start += rowLength)
        {
            var (first, last) = (start, start + rowLength - 1);
            result[first] = Math.Max(source[first], source[Math.Min(first + 1, last)]);
            result[last] = Math.Max(source[last], source[Math.Max(last - 1, first)]);
        }
    }

    /// <summary>Keeps in each texel the greater of it and the source's texel that lies an offset from it.</summary>
    private static void Take(Span<byte> covered, ReadOnlySpan<byte> source, int offset)
    {
        if (Math.Abs(offset) >= covered.Length)
        {
            return;
        }

        if (offset >= 0)
        {
            Greatest(covered[..^offset], source[offset..], covered[..^offset]);
        }
        else
        {
            Greatest(covered[-offset..], source[..^-offset], covered[-offset..]);
        }
    }

    private static void Greatest(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, Span<byte> result)
    {
        var i = 0;
        for (; i <= a.Length - Vector<byte>.Count; i += Vector<byte>.Count)
        {
            Vector.Max(new Vector<byte>(a[i..]), new Vector<byte>(b[i..])).CopyTo(result[i..]);
        }

        for (; i < a.Length; i++)
        {
            result[i] = Math.Max(a[i], b[i]);
        }
    }

    /// <summary>Puts the colour, as much as the widened shape covers, behind each pixel.</summary>
    private static void Fill(Span<byte> pixels, ReadOnlySpan<byte> covered, Color color)
    {
        Span<int> ink = [Byte(color.R * color.A), Byte(color.G * color.A), Byte(color.B * color.A), Byte(color.A)];
        for (var i = 0; i < covered.Length; i++)
        {
            var pixel = pixels.Slice(4 * i, 4);
            var behind = 255 - pixel[3];
            for (var channel = 0; channel < 4; channel++)
            {
                var outline = (ink[channel] * covered[i]) + 127;
                pixel[channel] = (byte)(pixel[channel] + ((((outline + (outline >> 8)) >> 8) * behind) + 127) / 255);
            }
        }
    }

    private static int Byte(float share) => (int)MathF.Round(Math.Clamp(share, 0, 1) * 255);
}
