/*
 * Checks that a captured frame survives being written to a scene file and read back, and that
 * damaged input is refused with a telling message. Tests capture a few renderers through a fixed
 * camera, write them to memory and read the bytes again, spoiling them first in the damage cases.
 * The byte offsets used for spoiling follow the file's layout, so a change of format has to be
 * carried over to them.
 */
using System.Numerics;
using Trapline.Desktop.Rendering;
using Trapline.Desktop.Rendering.SceneFiles;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class SceneFileTests
{
    private static readonly Mesh Block = new("Block", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);

    /// <summary>
    /// The viewport fills the 540 x 960 window, and the projection's aspect ratio of 0.5625 is 540
    /// / 960.
    /// </summary>
    private static readonly SceneFileCamera Camera = new(new Vector3(0, 9, -6), new Vector3(0, 0, 8), Vector3.UnitY, 55f,
        Matrix4x4.CreatePerspectiveFieldOfView(1f, 0.5625f, 0.1f, 200f), 0, 0, 540, 960);

    [Fact]
    public void ACapturedFrame_SharesEachMeshOnce_KeepsEveryDraw_AndReadsBackAsWritten()
    {
        var glass = new Material("Glass") { Color = new Color(1f, 1f, 1f, 0.5f) };
        var renderers = new[]
        {
            Renderer(Block, new Material("Stone") { Color = new Color(1f, 0f, 0f) }, new Vector3(1, 2, 3)),
            Renderer(Block, glass, new Vector3(-4, 0, 0)),
        };

        var scene = SceneExport.Capture(renderers, static r => r.Mesh!, Camera, 540, 960);
        var read = SceneFile.Read(Written(scene));

        // Both renderers use the same mesh object, so it is stored once and each draw refers to it
        // by number.
        Assert.Single(read.Meshes);
        Assert.Equal([0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f], read.Meshes[0].Positions);
        Assert.Equal([0, 1, 2], read.Meshes[0].Indices);
        Assert.Equal(scene.Draws, read.Draws);
        Assert.Equal((255, 0, 0, 255, false), (read.Draws[0].R, read.Draws[0].G, read.Draws[0].B, read.Draws[0].A, read.Draws[0].Translucent));
        // The glass has an alpha of 0.5, while the opaque stone above must not be marked.
        Assert.True(read.Draws[1].Translucent);
        // The transform is the one raylib's DrawMesh takes: the translation in the last column.
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(read.Draws[0].Transform.M14, read.Draws[0].Transform.M24, read.Draws[0].Transform.M34));
        Assert.Equal(Camera, read.Camera);
        Assert.Equal((540, 960), (read.WindowWidth, read.WindowHeight));
    }

    /// <summary>
    /// Each row holds a name for the failure message, a function that spoils good bytes, and a
    /// piece of the expected error. The seven bytes cut off fall inside the last draw, and the
    /// single added byte shows that reading must end exactly where the file does.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "another file", bytes => [.. "PNG image data"u8, .. bytes[14..]], "not a scene file" },
        { "a later version", bytes => Patched(bytes, 15, 2), "version 2" },
        { "cut short", bytes => bytes[..(bytes.Length - 7)], "ends early" },
        { "empty", _ => [], "not a scene file" },
        { "bytes after the end", bytes => [.. bytes, 0], "left over" },
        // The first draw's mesh number sits 4 + 64 + 4 + 1 bytes before the end.
        { "a draw naming no mesh", bytes => Patched(bytes, bytes.Length - 73, 5), "names mesh 5 of 1" },
        { "a triangle past the vertices", bytes => PatchedIndex(bytes, 9), "uses vertex 9 of 3" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrForeignFile_IsRefused_SayingWhy(string damage, Func<byte[], byte[]> spoil, string reason)
    {
        var scene = SceneExport.Capture([Renderer(Block, new Material("Stone"), Vector3.Zero)], static r => r.Mesh!, Camera, 540, 960);
        var bytes = Written(scene).ToArray();

        var error = Assert.Throws<InvalidDataException>(() => SceneFile.Read(new MemoryStream(spoil(bytes))));

        // Assert.True is used for its message, which names the damage along with the error that
        // came.
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{damage}: {error.Message}");
    }

    [Fact]
    public void LoadingADamagedFile_NamesTheFile()
    {
        // The random name keeps test runs side by side from writing to the same file.
        string path = Path.Combine(Path.GetTempPath(), $"scene-file-test-{Guid.NewGuid():N}.scene");
        File.WriteAllBytes(path, [1, 2, 3]);
        // The file is deleted even when an assertion fails.
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => SceneFile.Load(path));
            Assert.StartsWith(path, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static MeshRenderer Renderer(Mesh mesh, Material material, Vector3 position)
    {
        var node = new SceneObject("Thing") { LocalPosition = position };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static MemoryStream Written(SceneFile scene)
    {
        var stream = new MemoryStream();
        scene.Write(stream);
        // Writing leaves the position at the end; without the rewind a reader would find nothing.
        stream.Position = 0;
        return stream;
    }

    private static byte[] Patched(byte[] bytes, int at, int value)
    {
        // Works on a copy, so the caller's bytes stay whole. The int overwrites four bytes from
        // the given offset.
        var copy = bytes.ToArray();
        BitConverter.TryWriteBytes(copy.AsSpan(at), value);
        return copy;
    }

    // The single mesh's first index follows its counts and nine floats each of positions and normals.
    private static byte[] PatchedIndex(byte[] bytes, ushort value)
    {
        // Steps over what comes before the mesh, 151 bytes in all. The camera's share is 36 + 4 +
        // 64 + 16: three vectors, an angle, a matrix and four whole numbers.
        int meshStart = 15 + 4 + 8 + 36 + 4 + 64 + 16 + 4;
        var copy = bytes.ToArray();
        // Eight bytes of counts and 18 floats of four bytes lead to the first index, at 151 + 80 =
        // 231. The value is a ushort because an int would also overwrite the second index.
        BitConverter.TryWriteBytes(copy.AsSpan(meshStart + 8 + 72), value);
        return copy;
    }
}
