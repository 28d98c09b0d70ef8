using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Scrivolo.Core;

/// <summary>
/// One string wrapped in the legacy object-stream format: a stream header, one string record, the end record.
/// Read through the safe NRBF decoder; written by hand, since that is all the format needs here.
/// </summary>
public static class ObjectStreamString
{
    private const byte SerializedStreamHeader = 0;
    private const byte BinaryObjectString = 6;
    private const byte MessageEnd = 11;

    public static void Write(Stream stream, string text)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(SerializedStreamHeader);
        writer.Write(1); // root object id
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version
        writer.Write(BinaryObjectString);
        writer.Write(1); // object id
        writer.Write(text); // 7-bit length prefix, then UTF-8
        writer.Write(MessageEnd);
    }

    /// <summary>The string the stream holds; <see cref="InvalidDataException"/> when it holds anything else.</summary>
    public static string Read(Stream stream)
    {
        SerializationRecord record;
        try
        {
            record = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception e) when (e is SerializationException or EndOfStreamException or NotSupportedException or DecoderFallbackException)
        {
            throw new InvalidDataException($"The file is not an object stream holding one string: {e.Message}", e);
        }
        return record is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException($"The file holds a {record.RecordType} record, not one string.");
    }
}
