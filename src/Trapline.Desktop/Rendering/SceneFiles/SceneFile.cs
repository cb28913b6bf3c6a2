/*
 * Stores one frame's scene in a flat binary layout and reads it back. Save and Load handle files
 * and paths, while Write and Read do the work on any stream. The layout has no field names or
 * offsets, so Read must take values in exactly the order and widths Write puts them. That order is
 * signature, version, window, camera, counted meshes, then counted draws that refer to meshes by
 * index. Read checks counts and indices as they arrive and reports bad content as
 * InvalidDataException, whereas Write checks nothing.
 */
using System.Numerics;
using System.Text;

namespace Trapline.Desktop.Rendering.SceneFiles;

/// <summary>
/// The lit meshes of one drawn frame (geometry, transforms, colours, camera, window size), written by the game when a
/// benchmark asks for it and read back by the benchmark's bare program, which draws the same meshes the naive way to
/// give the frame a fair limit. Binary, little-endian; a damaged or foreign file is refused with the reason.
/// </summary>
internal sealed record SceneFile(int WindowWidth, int WindowHeight, SceneFileCamera Camera, IReadOnlyList<SceneFileMesh> Meshes, IReadOnlyList<SceneFileDraw> Draws)
{
    /// <summary>The environment variable naming the file a timed run writes its first counted frame's meshes to.</summary>
    public const string EnvironmentVariable = "TRAPLINE_BENCH_SCENE_FILE";

    /// <summary>
    /// Read accepts this number only, so any change to the layout needs a new one, or older files
    /// would be misread instead of refused.
    /// </summary>
    private const int Version = 1;

    // Far beyond any scene the game builds, so a damaged count is caught before it asks for gigabytes.
    private const int MaxCount = 1 << 22;

    /// <summary>
    /// Written as 15 raw bytes with no length prefix, so Read can compare them before it interprets
    /// anything else.
    /// </summary>
    private static readonly byte[] Magic = "TRAPLINE-SCENE\n"u8.ToArray();

    public void Save(string path)
    {
        // The scene goes to a neighbouring file first and is moved only once that stream is
        // closed, so a failed write leaves whatever was at the path untouched. A leftover
        // temporary file is overwritten by the next Save.
        string temporary = path + ".tmp";
        using (var stream = File.Create(temporary)) Write(stream);
        File.Move(temporary, path, overwrite: true);
    }

    /// <exception cref="InvalidDataException">The file is not a scene file of this version, or is damaged.</exception>
    public static SceneFile Load(string path)
    {
        using var stream = File.OpenRead(path);
        try
        {
            return Read(stream);
        }
        catch (InvalidDataException e)
        {
            // Read knows only a stream, so the path is added here. Other failures, such as a
            // missing file, pass through unchanged.
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Version);
        writer.Write(WindowWidth);
        writer.Write(WindowHeight);
        WriteVector(writer, Camera.Position);
        WriteVector(writer, Camera.Target);
        WriteVector(writer, Camera.Up);
        writer.Write(Camera.FieldOfView);
        WriteMatrix(writer, Camera.Projection);
        writer.Write(Camera.ViewportX);
        writer.Write(Camera.ViewportY);
        writer.Write(Camera.ViewportWidth);
        writer.Write(Camera.ViewportHeight);
        writer.Write(Meshes.Count);
        foreach (var mesh in Meshes)
        {
            // Only these two lengths are stored. Normals must hold VertexCount * 3 floats, as
            // Positions does, or everything after them is read out of step.
            writer.Write(mesh.VertexCount);
            writer.Write(mesh.Indices.Length);
            foreach (float f in mesh.Positions) writer.Write(f);
            foreach (float f in mesh.Normals) writer.Write(f);
            foreach (ushort i in mesh.Indices) writer.Write(i);
        }
        writer.Write(Draws.Count);
        foreach (var draw in Draws)
        {
            writer.Write(draw.Mesh);
            WriteMatrix(writer, draw.Transform);
            writer.Write([draw.R, draw.G, draw.B, draw.A]);
            writer.Write(draw.Translucent);
        }
    }

    /// <exception cref="InvalidDataException">The stream is not a scene file of this version, or is damaged.</exception>
    public static SceneFile Read(Stream stream)
    {
        // The stream stays open because it belongs to the caller.
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so a
            // file shorter than the signature also ends up here.
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("not a scene file");
            int version = reader.ReadInt32();
            if (version != Version) throw new InvalidDataException($"scene file version {version}; this build reads version {Version}");
            int width = Positive(reader.ReadInt32(), "window width"), height = Positive(reader.ReadInt32(), "window height");
            // C# evaluates arguments left to right, so this argument order is the file order.
            // Reordering the record's parameters would change the layout.
            var camera = new SceneFileCamera(ReadVector(reader), ReadVector(reader), ReadVector(reader), reader.ReadSingle(), ReadMatrix(reader),
                reader.ReadInt32(), reader.ReadInt32(), Positive(reader.ReadInt32(), "viewport width"), Positive(reader.ReadInt32(), "viewport height"));
            var meshes = new SceneFileMesh[Count(reader.ReadInt32(), "meshes")];
            for (int m = 0; m < meshes.Length; m++) meshes[m] = ReadMesh(reader, m);
            var draws = new SceneFileDraw[Count(reader.ReadInt32(), "draws")];
            for (int d = 0; d < draws.Length; d++)
            {
                int mesh = reader.ReadInt32();
                if (mesh < 0 || mesh >= meshes.Length) throw new InvalidDataException($"draw {d} names mesh {mesh} of {meshes.Length}");
                var transform = ReadMatrix(reader);
                var rgba = reader.ReadBytes(4);
                // A short ReadBytes does not throw by itself, so this joins the other early ends
                // in the catch below.
                if (rgba.Length < 4) throw new EndOfStreamException();
                draws[d] = new SceneFileDraw(mesh, transform, rgba[0], rgba[1], rgba[2], rgba[3], reader.ReadBoolean());
            }
            // The scene must be the last thing in the stream.
            if (stream.ReadByte() != -1) throw new InvalidDataException("bytes left over after the last draw");
            return new SceneFile(width, height, camera, meshes, draws);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the file ends early (cut short while it was written?)");
        }
    }

    private static SceneFileMesh ReadMesh(BinaryReader reader, int index)
    {
        int vertices = Count(reader.ReadInt32(), "vertices");
        int indices = Count(reader.ReadInt32(), "indices");
        if (indices % 3 != 0) throw new InvalidDataException($"mesh {index} has {indices} indices, not whole triangles");
        // Count caps vertices at 4,194,304, so the product is at most 12,582,912 and cannot
        // overflow an int.
        var positions = ReadFloats(reader, vertices * 3);
        var normals = ReadFloats(reader, vertices * 3);
        var triangles = new ushort[indices];
        for (int i = 0; i < indices; i++)
        {
            triangles[i] = reader.ReadUInt16();
            // With 4 vertices, indices 0 to 3 pass; a mesh without vertices can have no indices.
            if (triangles[i] >= vertices) throw new InvalidDataException($"mesh {index} uses vertex {triangles[i]} of {vertices}");
        }
        return new SceneFileMesh(positions, normals, triangles);
    }

    private static int Positive(int value, string what) =>
        value > 0 ? value : throw new InvalidDataException($"{what} {value} is not positive");

    /// <summary>
    /// Zero passes, so a scene may be empty. A negative count is refused here, before it could
    /// reach an array allocation.
    /// </summary>
    private static int Count(int value, string what) =>
        value is >= 0 and <= MaxCount ? value : throw new InvalidDataException($"{value} {what} is no count a scene has");

    private static float[] ReadFloats(BinaryReader reader, int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++) values[i] = reader.ReadSingle();
        return values;
    }

    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteVector(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    /// <summary>
    /// Sixteen floats, row by row: M11, M12, M13, M14, then M21. WriteMatrix must use the same
    /// order, since a mismatch would transpose the matrix without any error.
    /// </summary>
    private static Matrix4x4 ReadMatrix(BinaryReader reader)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                m[row, column] = reader.ReadSingle();
        return m;
    }

    private static void WriteMatrix(BinaryWriter writer, Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                writer.Write(m[row, column]);
    }
}
