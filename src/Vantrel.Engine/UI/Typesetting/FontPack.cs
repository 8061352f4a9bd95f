/*
 * Pulls two typefaces out of a .NET assembly by reading it as a plain file, so no code from it
 * runs. LoadFaces names the file, ReadBundle finds the embedded resource through the PE metadata,
 * ParseBundle cuts that resource into files by path, and Face picks one by the end of its name.
 * Nothing is cached here, so a second LoadFaces call reads and parses the assembly again; UiFonts
 * holds on to the result.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Vantrel.Engine.UI.Typesetting;

/// <summary>
/// The game's typeface, read from the resource bundle of the font assembly that ships beside the game
/// without loading that assembly.
/// </summary>
public static class FontPack
{
    public const string AssemblyFile = "Avalonia.Fonts.Inter.dll";
    private const string BundleName = "!AvaloniaResources";

    /// <summary>Every file of the bundle by its path (such as "/Assets/Inter-Regular.ttf").</summary>
    public static Dictionary<string, byte[]> ReadBundle(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (metadata.GetString(resource.Name) != BundleName)
                continue;
            // The metadata gives the resource's offset from the start of the resources directory,
            // not of the file, and the data there opens with an int32 byte count that is not part
            // of the bundle.
            var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
            var block = pe.GetSectionData(directory.RelativeVirtualAddress);
            var reader = block.GetReader((int)resource.Offset, directory.Size - (int)resource.Offset);
            int length = reader.ReadInt32();
            return ParseBundle(reader.ReadBytes(length));
        }
        throw new InvalidDataException($"{assemblyPath} holds no font bundle.");
    }

    /// <summary>int32 index length, int32 version, int32 count, then (string path, int32 offset, int32 size) each.</summary>
    public static Dictionary<string, byte[]> ParseBundle(byte[] bundle)
    {
        using var reader = new BinaryReader(new MemoryStream(bundle));
        int indexLength = reader.ReadInt32();
        reader.ReadInt32();
        int count = reader.ReadInt32();
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        // The index length leaves out its own four bytes, and entry offsets count from the end of
        // the index: with a length of 100, data starts at 104, and an entry at offset 20 with size
        // 50 covers bytes 124 to 173.
        int dataStart = sizeof(int) + indexLength;
        for (int i = 0; i < count; i++)
        {
            string path = reader.ReadString();
            int offset = reader.ReadInt32();
            int size = reader.ReadInt32();
            if (offset < 0 || size < 0 || dataStart + offset + size > bundle.Length)
                throw new InvalidDataException($"Font bundle entry {path} lies outside the bundle.");
            files[path] = bundle.AsSpan(dataStart + offset, size).ToArray();
        }
        return files;
    }

    /// <summary>The regular and bold faces, from the assembly beside the game.</summary>
    public static (SKTypeface Regular, SKTypeface Bold) LoadFaces(string? folder = null)
    {
        string path = Path.Combine(folder ?? AppContext.BaseDirectory, AssemblyFile);
        var files = ReadBundle(path);
        return (Face(files, "Regular"), Face(files, "Bold"));
    }

    private static SKTypeface Face(Dictionary<string, byte[]> files, string style)
    {
        foreach (var (name, data) in files)
        {
            string file = Path.GetFileNameWithoutExtension(name);
            // The hyphen keeps "Inter-SemiBold.ttf" from passing as Bold, and
            // "Inter-BoldItalic.ttf" fails because the style must come last.
            if (
                file.EndsWith("-" + style, StringComparison.OrdinalIgnoreCase)
                && name.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
            )
                return SKTypeface.FromData(SKData.CreateCopy(data))
                    ?? throw new InvalidDataException($"{name} is not a font.");
        }
        throw new InvalidDataException($"The font bundle has no {style} face.");
    }
}
