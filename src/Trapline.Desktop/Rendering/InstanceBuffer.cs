using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The frame's instance transforms in one GPU buffer, kept from frame to frame and filled once a frame, and the
/// instanced draws that read their slice of it. raylib's DrawMeshInstanced makes, fills and deletes a buffer at
/// every call instead, which a software renderer pays for each time.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int MatrixBytes = 64;
    private const int RowBytes = 16;

    private uint buffer;
    private int capacity;

    /// <summary>Puts the first <paramref name="count"/> packed transforms on the GPU, replacing last frame's.</summary>
    public void Upload(Matrix4x4[] packed, int count)
    {
        if (count == 0) return;
        fixed (Matrix4x4* data = packed)
        {
            if (count > capacity)
            {
                int grown = Math.Max(count, capacity * 2);
                Release();
                capacity = grown;
                buffer = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
            }
            Rlgl.UpdateVertexBuffer(buffer, data, count * MatrixBytes, 0);
        }
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> once for each of <paramref name="count"/> uploaded transforms from
    /// <paramref name="first"/>, with a shader made by <see cref="SceneShader.Instanced"/> (the transforms feed its
    /// attribute in the MatrixModel slot) and the frame's view and projection.
    /// </summary>
    public void Draw(SceneShader shader, Raylib_cs.Mesh mesh, Texture2D texture, int first, int count)
    {
        if (buffer == 0 || mesh.VaoId == 0) return;
        var material = shader.Material;
        var locations = material.Shader.Locs;
        uint attribute = (uint)locations[(int)ShaderLocationIndex.MatrixModel];
        Rlgl.EnableShader(material.Shader.Id);
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        SetMatrix(locations[(int)ShaderLocationIndex.MatrixView], view);
        SetMatrix(locations[(int)ShaderLocationIndex.MatrixProjection], projection);
        SetMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(view, projection));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        int slot = 0;
        if (locations[(int)ShaderLocationIndex.MapAlbedo] >= 0)
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);

        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(buffer);
        for (uint row = 0; row < 4; row++)
        {
            Rlgl.EnableVertexAttribute(attribute + row);
            Rlgl.SetVertexAttribute(attribute + row, 4, GlFloat, false, MatrixBytes, first * MatrixBytes + (int)row * RowBytes);
            Rlgl.SetVertexAttributeDivisor(attribute + row, 1);
        }
        Rlgl.EnableVertexBufferElement(mesh.VboId[(int)Raylib_cs.Mesh.VboIdIndexIndices]);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        // The mesh's other draws, through shaders without instances, must not find these rows switched on.
        for (uint row = 0; row < 4; row++) Rlgl.DisableVertexAttribute(attribute + row);

        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Release();

    private static void SetMatrix(int location, Matrix4x4 matrix)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, matrix);
    }

    private void Release()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        capacity = 0;
    }
}
