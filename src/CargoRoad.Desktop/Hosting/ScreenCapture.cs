using Raylib_cs;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG; call before the frame is shown.</summary>
public static unsafe class ScreenCapture
{
    public static void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        // Draw calls are batched; flush them so the picture holds everything drawn so far.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* type = ".png"u8)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }
            if (data == null || size <= 0) throw new IOException($"could not encode the screenshot for '{full}'");
            try
            {
                // Write beside the target, then move: a reader never sees half a file.
                var temp = full + ".part";
                File.WriteAllBytes(temp, new ReadOnlySpan<byte>(data, size));
                File.Move(temp, full, overwrite: true);
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
