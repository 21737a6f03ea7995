using System.Buffers.Binary;
using System.Diagnostics;
using System.Xml.Linq;

namespace Stonemile.Desktop.Tests;

/// <summary>Publishes for each kind of Mac, as the release does, and reads the bundle as the Mac would.</summary>
public sealed class MacBundleTests
{
    [Theory]
    [InlineData("osx-arm64", MachO.Arm64)]
    [InlineData("osx-x64", MachO.X64)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void APublishedMacBuildIsABundleThatOpensWithADoubleClick(string runtime, int cpu)
    {
        // A published bundle is about a hundred megabytes: it goes when the test ends, or every run would leave two behind.
        var folder = Directory.CreateTempSubdirectory("stonemile-mac-").FullName;
        try
        {
            Publish(runtime, folder);
            ReadBundle(folder, cpu);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void ReadBundle(string folder, int cpu)
    {
        Assert.Equal(["Stonemile.app"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));

        var contents = Path.Combine(folder, "Stonemile.app", "Contents");
        var plist = ReadPlist(Path.Combine(contents, "Info.plist"));
        Assert.Equal("Stonemile", plist["CFBundleName"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("true", plist["NSHighResolutionCapable"]);
        Assert.Matches(@"^\d+\.\d+\.\d+$", plist["CFBundleShortVersionString"]);
        Assert.True(File.Exists(Path.Combine(contents, "Resources", plist["CFBundleIconFile"])));
        Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(Path.Combine(contents, "Resources", plist["CFBundleIconFile"]))[..4]);

        var programs = Path.Combine(contents, "MacOS");
        var executable = Path.Combine(programs, plist["CFBundleExecutable"]);
        Assert.Equal(cpu, MachO.Read(executable).Cpu);
        var everyone = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute | UnixFileMode.OtherRead;
        Assert.Equal(everyone, File.GetUnixFileMode(executable) & everyone);
        Assert.All(Directory.GetFiles(programs), file => Assert.True(File.GetUnixFileMode(file).HasFlag(UnixFileMode.OtherRead), file));
        Assert.True(File.Exists(Path.Combine(programs, "stonemile.dll")));

        // The system refuses to load a library that asks for a newer one than the bundle says it needs.
        var libraries = Directory.GetFiles(programs, "*.dylib").Append(executable).ToDictionary(file => Path.GetFileName(file), MachO.Read);
        Assert.Contains("libraylib.dylib", libraries.Keys);
        Assert.All(libraries, library => Assert.Contains(cpu, library.Value.Cpus));
        var newest = libraries.Values.Max(library => library.MinimumSystem);
        Assert.Equal(newest, Version.Parse(plist["LSMinimumSystemVersion"]));
    }

    static void Publish(string runtime, string folder)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Stonemile.slnx")))
            root = Path.GetDirectoryName(root)!;
        var publish = new ProcessStartInfo("dotnet", ["publish", Path.Combine(root, "src", "Stonemile.Desktop"), "-c", "Release", "-r", runtime,
            "--self-contained", "-o", folder, "-nologo"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(publish)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, output.Result + errors);
    }

    static Dictionary<string, string> ReadPlist(string path)
    {
        var entries = XDocument.Load(path).Root!.Element("dict")!.Elements().ToList();
        return Enumerable.Range(0, entries.Count / 2).ToDictionary(i => entries[2 * i].Value,
            i => entries[2 * i + 1] is { Name.LocalName: "true" or "false" } flag ? flag.Name.LocalName : entries[2 * i + 1].Value);
    }

    /// <summary>What a Mac executable or library says about itself: the processors it is for and the oldest system it runs on.</summary>
    sealed record MachO(int[] Cpus, Version MinimumSystem)
    {
        public const int X64 = 0x01000007, Arm64 = 0x0100000C;

        public int Cpu => Assert.Single(Cpus);

        public static MachO Read(string path)
        {
            var bytes = File.ReadAllBytes(path);
            // A universal file: a big-endian table of one image for each processor.
            if (BinaryPrimitives.ReadUInt32BigEndian(bytes) == 0xCAFEBABE)
            {
                var images = Enumerable.Range(0, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4))).Select(i => ReadImage(
                    bytes.AsSpan(BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8 + 20 * i + 8))))).ToList();
                return new([.. images.SelectMany(image => image.Cpus)], images.Max(image => image.MinimumSystem)!);
            }
            return ReadImage(bytes);
        }

        static MachO ReadImage(ReadOnlySpan<byte> image)
        {
            Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(image));
            var (cpu, commands) = (BinaryPrimitives.ReadInt32LittleEndian(image[4..]), BinaryPrimitives.ReadInt32LittleEndian(image[16..]));
            Version? minimum = null;
            for (int i = 0, at = 32; i < commands; i++, at += BinaryPrimitives.ReadInt32LittleEndian(image[(at + 4)..]))
            {
                var command = BinaryPrimitives.ReadUInt32LittleEndian(image[at..]);
                // The build version gives the platform, then the system; the older command only the system.
                if (command == 0x32)
                    minimum = Decode(BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 12)..]));
                else if (command == 0x24)
                    minimum ??= Decode(BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 8)..]));
            }
            return new([cpu], minimum ?? throw new InvalidDataException("No minimum system version."));
        }

        // X.Y.Z as xxxx.yy.zz in nibbles; a Mac's version is compared by its first two numbers.
        static Version Decode(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
    }
}
