using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Valdrenn.Foundation;

/// <summary>The save file's wrapper: one object with one text member, in the MS-NRBF binary format.</summary>
public static class SaveRecord
{
    const int RootId = 1;
    const int LibraryId = 2;
    const int TextId = 3;
    const byte StringMember = 1;
    const string Member = nameof(Database.SaveRuntimeData.jsonValue);

    static readonly Type Root = typeof(Database.SaveRuntimeData);

    public static byte[] Encode(Database.SaveRuntimeData data)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);

        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        writer.Write(-1); // no header array
        writer.Write(1); // format version 1.0
        writer.Write(0);

        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        writer.Write(Root.Assembly.GetName().FullName);

        Begin(SerializationRecordType.ClassWithMembersAndTypes, RootId);
        writer.Write(Root.ToString());
        writer.Write(1); // member count
        writer.Write(Member);
        writer.Write(StringMember);
        writer.Write(LibraryId);

        Begin(SerializationRecordType.BinaryObjectString, TextId);
        writer.Write(data.jsonValue);

        writer.Write((byte)SerializationRecordType.MessageEnd);
        return bytes.ToArray();

        void Begin(SerializationRecordType type, int id)
        {
            writer.Write((byte)type);
            writer.Write(id);
        }
    }

    /// <summary>Reads the records as plain data: nothing that the file names is loaded or created.</summary>
    public static Database.SaveRuntimeData Decode(Stream file)
    {
        var root = NrbfDecoder.DecodeClassRecord(file, leaveOpen: true);
        return root.TypeName.Name.EndsWith(Root.Name, StringComparison.Ordinal)
            ? new(root.GetString(Member) ?? "")
            : throw new SerializationException($"It holds a {root.TypeName.Name}.");
    }
}
