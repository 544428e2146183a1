using System.Buffers.Binary;
using System.Buffers.Text;

namespace Mirvale.Foundation;

/// <summary>A list of whole numbers under one key: Base64 of a type byte, then four bytes each, lowest first.</summary>
public static class SavedList
{
    private const byte WholeNumbers = 1;

    public static void Set(string key, params ReadOnlySpan<int> values)
    {
        var bytes = new byte[1 + values.Length * sizeof(int)];
        bytes[0] = WholeNumbers;
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + i * sizeof(int)), values[i]);
        Saved.Set(key, Convert.ToBase64String(bytes));
    }

    /// <summary>A missing or damaged list is an empty one.</summary>
    public static int[] Get(string key)
    {
        if (!Prefs.Has(key)) return [];

        var text = Prefs.GetString(key);
        var bytes = Base64.IsValid(text) ? Convert.FromBase64String(text) : [];
        if (bytes.Length % sizeof(int) != 1) Log.Error("Corrupt preference file for " + key);
        else if (bytes[0] != WholeNumbers) Log.Error($"{key} is not a list of whole numbers.");
        else return [.. bytes.Skip(1).Chunk(sizeof(int)).Select(four => BinaryPrimitives.ReadInt32LittleEndian(four))];
        return [];
    }
}
