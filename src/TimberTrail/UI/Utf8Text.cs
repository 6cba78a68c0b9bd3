using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// One text's zero-terminated UTF-8 bytes in a pinned array, so native code can read them in place; re-encoded only
/// when the text's version moves, and grown only for longer content.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] _bytes = GC.AllocateUninitializedArray<byte>(64, pinned: true);
    private int _version = -1;

    public unsafe sbyte* Encode(Text text)
    {
        if (_version != text.Version)
        {
            var chars = text.Chars;
            int length = Encoding.UTF8.GetByteCount(chars);
            if (length + 1 > _bytes.Length)
                _bytes = GC.AllocateUninitializedArray<byte>((int)BitOperations.RoundUpToPowerOf2((uint)length + 1), pinned: true);
            Encoding.UTF8.GetBytes(chars, _bytes);
            _bytes[length] = 0;
            _version = text.Version;
        }
        return (sbyte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(_bytes));
    }
}
