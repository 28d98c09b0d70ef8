namespace Scrivolo.Desktop.Rendering;

internal enum CommandKind : byte
{
    Texture,
    Rectangle,
    Line,

    /// <summary>Draw only inside the command's destination from here on.</summary>
    Scissor,

    /// <summary>Draw everywhere again.</summary>
    EndScissor,
}
