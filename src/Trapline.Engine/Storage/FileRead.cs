namespace Trapline.Engine.Storage;

/// <summary>The result of reading a whole file: its bytes, or why it could not be read; neither when it does not exist.</summary>
internal readonly record struct FileRead(byte[]? Bytes, string? Error)
{
    public bool Missing => Bytes == null && Error == null;
}
