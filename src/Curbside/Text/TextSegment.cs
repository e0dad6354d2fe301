using System.Runtime.InteropServices;
using System.Text;

namespace Curbside.Text;

/// <summary>A piece of one line in one style, with its own native UTF-8 copy for raylib's pointer overloads.</summary>
internal unsafe struct TextSegment
{
    public byte* Utf8;
    public int Capacity;
    public float X, Y, Size;
    public Engine.Color? Color;
    public TextStyle Style;

    public void SetText(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > Capacity)
        {
            NativeMemory.Free(Utf8);
            Capacity = Math.Max(needed, 16);
            Utf8 = (byte*)NativeMemory.Alloc((nuint)Capacity);
        }
        int n = Encoding.UTF8.GetBytes(text, new Span<byte>(Utf8, Capacity - 1));
        Utf8[n] = 0;
    }

    public void Free()
    {
        NativeMemory.Free(Utf8);
        Utf8 = null;
        Capacity = 0;
    }
}
