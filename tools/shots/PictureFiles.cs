using SkiaSharp;

namespace HushPatrol.Tools.Shots;

public static class PictureFiles
{
    /// <summary>Creates the folder if need be, and prints the file's path.</summary>
    public static void SavePng(this SKBitmap picture, string file)
    {
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, png.AsSpan());
        Console.WriteLine(file);
    }
}
