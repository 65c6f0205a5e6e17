using System.Reflection.PortableExecutable;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>
/// The built desktop program and its libraries are precompiled (ReadyToRun) images, so its first level start spends
/// no frames in the just-in-time compiler; a build that quietly fell back to plain IL fails here.
/// </summary>
public sealed class ReadyToRunOutputTests
{
    // The signature a READYTORUN_HEADER starts with: "RTR\0".
    private const uint ReadyToRunSignature = 0x00525452;

    [Theory]
    [InlineData("ToyHeap.Desktop")]
    [InlineData("ToyHeap.Game")]
    [InlineData("ToyHeap.Engine")]
    [InlineData("Jitter2")]
    [InlineData("R3")]
    public void The_desktop_program_ships_its_assemblies_precompiled(string assembly)
    {
        string folder = Path.GetDirectoryName(DesktopRun.ExecutablePath())!;
        string path = Path.Combine(folder, assembly + ".dll");

        Assert.True(IsReadyToRunImage(path), $"{path} is plain IL (was the program built with -p:PublishReadyToRun=false?)");
    }

    [Fact]
    public void Plain_IL_is_not_taken_for_a_precompiled_image()
    {
        // This test assembly is never precompiled.
        Assert.False(IsReadyToRunImage(typeof(ReadyToRunOutputTests).Assembly.Location));
    }

    // The ReadyToRun file format: the CLI header has the IL-library flag set and its managed native header
    // points at a READYTORUN_HEADER.
    private static bool IsReadyToRunImage(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        var cli = reader.PEHeaders.CorHeader;
        if (cli == null || (cli.Flags & CorFlags.ILLibrary) == 0) return false;
        var native = cli.ManagedNativeHeaderDirectory;
        if (native.Size < sizeof(uint)) return false;
        return reader.GetSectionData(native.RelativeVirtualAddress).GetReader().ReadUInt32() == ReadyToRunSignature;
    }
}
