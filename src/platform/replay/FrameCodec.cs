/*
 * Stores each frame as its difference from the one before, so a frame in which nothing changed
 * takes a single byte. Encode compares a frame with its predecessor, sets a bit for each group of
 * values it writes and lays those groups down in a fixed order; TryDecode reads the bits and takes
 * the groups back in that same order, filling the rest from the previous frame. The class holds no
 * state: the caller carries the read position and hands each decoded frame in as the next
 * predecessor. Recording starts decoding from a default ReplayFrame, so the first frame has to be
 * encoded against a default one too.
 */
using System.Buffers.Binary;

namespace Quillop.Platform;

/// <summary>
/// One frame in a few bytes: a byte of flags, then only what changed since the frame before (the frame time, the
/// pointer, the buttons, the stick, the network, the screen). Decoding checks every value, so a damaged recording is
/// told apart instead of played.
/// </summary>
internal static class FrameCodec
{
    /// <summary>The most one frame can take.</summary>
    public const int MaxFrameBytes = 1 + 1 + 8 + 8 + 5 + 5 + 4 + 1 + 5 + 5 + 5 + 4;

    /// <summary>The longest real frame a recording may hold; the engine clamps far shorter ones anyway.</summary>
    const double MaxDelta = 60;
    /// <summary>
    /// 32768, the largest width, height or native width the decoder accepts.
    /// </summary>
    const int MaxScreen = 1 << 15;

    /// <summary>
    /// Held, Back, AnyKey, Focused and AdvertClosed are the values themselves, written for every
    /// frame; DeltaChanged and PointerChanged announce data that follows, and More announces the
    /// second flag byte.
    /// </summary>
    const byte Held = 1, Back = 2, AnyKey = 4, Focused = 8, DeltaChanged = 16, PointerChanged = 32, AdvertClosed = 64, More = 128;
    const byte HeldButtonsChanged = 1, Pressed = 2, StickChanged = 4, NetworkChanged = 8, ScreenChanged = 16, KnownMore = 31;
    /// <summary>
    /// The twelve lowest bits, 4095; a decoded button set above that is refused.
    /// </summary>
    const int AllButtons = (1 << 12) - 1;

    /// <summary>
    /// Returns the number of bytes used. Payload is first written from index 2, so the span needs
    /// that spare byte even when the second flag byte is dropped at the end.
    /// </summary>
    public static int Encode(in ReplayFrame frame, in ReplayFrame previous, Span<byte> into)
    {
        var input = frame.Input;
        var before = previous.Input;
        int n = 2;
        byte more = 0;
        byte flags = (byte)((input.PointerHeld ? Held : 0) | (input.Back ? Back : 0) | (input.AnyKey ? AnyKey : 0)
            | (input.Focused ? Focused : 0) | (frame.AdvertClosed ? AdvertClosed : 0));
        // Compared as bits, so that 0 and -0 count as different and an unchanged NaN does not.
        if (BitConverter.DoubleToInt64Bits(frame.RealDelta) != BitConverter.DoubleToInt64Bits(previous.RealDelta))
        {
            flags |= DeltaChanged;
            BinaryPrimitives.WriteDoubleLittleEndian(into[n..], frame.RealDelta);
            n += 8;
        }
        if (!SameBits(input.Pointer.x, before.Pointer.x) || !SameBits(input.Pointer.y, before.Pointer.y))
        {
            flags |= PointerChanged;
            BinaryPrimitives.WriteSingleLittleEndian(into[n..], input.Pointer.x);
            BinaryPrimitives.WriteSingleLittleEndian(into[(n + 4)..], input.Pointer.y);
            n += 8;
        }
        if (input.Held != before.Held)
        {
            more |= HeldButtonsChanged;
            n += WriteVarint(into[n..], (uint)input.Held);
        }
        // Tested against None rather than the previous frame, because the decoder clears Pressed
        // before each frame instead of carrying it over.
        if (input.Pressed != GameButtons.None)
        {
            more |= Pressed;
            n += WriteVarint(into[n..], (uint)input.Pressed);
        }
        if (!SameBits(input.Stick, before.Stick))
        {
            more |= StickChanged;
            BinaryPrimitives.WriteSingleLittleEndian(into[n..], input.Stick);
            n += 4;
        }
        if (frame.Network != previous.Network)
        {
            more |= NetworkChanged;
            into[n++] = (byte)frame.Network;
        }
        // The four screen values share one bit: a change in any of them writes them all.
        if (frame.Width != previous.Width || frame.Height != previous.Height || frame.NativeWidth != previous.NativeWidth || !SameBits(frame.Dpi, previous.Dpi))
        {
            more |= ScreenChanged;
            n += WriteVarint(into[n..], (uint)frame.Width);
            n += WriteVarint(into[n..], (uint)frame.Height);
            n += WriteVarint(into[n..], (uint)frame.NativeWidth);
            BinaryPrimitives.WriteSingleLittleEndian(into[n..], frame.Dpi);
            n += 4;
        }
        if (more == 0)
        {
            // Nothing beyond the flags changed: the second byte is left out.
            into[0] = flags;
            // Closes the gap left for the second flag byte; CopyTo copes with the overlap. With
            // only the frame time changed, n is 10, bytes 2 to 9 move to 1 to 8, and 9 is
            // returned.
            into[2..n].CopyTo(into[1..]);
            return n - 1;
        }
        into[0] = (byte)(flags | More);
        into[1] = more;
        return n;
    }

    /// <summary>Reads one frame at <paramref name="at"/>; false when the bytes cannot be a frame.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, ref int at, in ReplayFrame previous, out ReplayFrame frame)
    {
        // Back, AnyKey, Pressed and AdvertClosed belong to one frame only, so they are cleared
        // before the previous frame serves as the base.
        frame = previous with { AdvertClosed = false, Input = previous.Input with { Back = false, AnyKey = false, Pressed = GameButtons.None } };
        if (at >= bytes.Length) return false;
        byte flags = bytes[at++];
        byte more = 0;
        if ((flags & More) != 0)
        {
            if (at >= bytes.Length) return false;
            more = bytes[at++];
            // Refuses unknown bits, and also an empty second byte, which Encode leaves out.
            if ((more & ~KnownMore) != 0 || more == 0) return false;
        }
        var input = frame.Input with
        {
            PointerHeld = (flags & Held) != 0,
            Back = (flags & Back) != 0,
            AnyKey = (flags & AnyKey) != 0,
            Focused = (flags & Focused) != 0,
        };
        double delta = frame.RealDelta;
        if ((flags & DeltaChanged) != 0 && !TryDouble(bytes, ref at, out delta)) return false;
        // Runs on a carried-over frame time as well as on one just read.
        if (!double.IsFinite(delta) || delta < 0 || delta > MaxDelta) return false;
        if ((flags & PointerChanged) != 0)
        {
            if (!TrySingle(bytes, ref at, out float x) || !TrySingle(bytes, ref at, out float y) || !float.IsFinite(x) || !float.IsFinite(y)) return false;
            input = input with { Pointer = new Vec2(x, y) };
        }
        if ((more & HeldButtonsChanged) != 0)
        {
            if (!TryVarint(bytes, ref at, out uint held) || held > AllButtons) return false;
            input = input with { Held = (GameButtons)held };
        }
        if ((more & Pressed) != 0)
        {
            // Zero is refused because Encode writes this group only when some button was pressed.
            if (!TryVarint(bytes, ref at, out uint pressed) || pressed > AllButtons || pressed == 0) return false;
            input = input with { Pressed = (GameButtons)pressed };
        }
        if ((more & StickChanged) != 0)
        {
            // Phrased as a negated range so that NaN, which fails both comparisons, is refused;
            // the dpi check below does the same.
            if (!TrySingle(bytes, ref at, out float stick) || !(stick >= -1 && stick <= 1)) return false;
            input = input with { Stick = stick };
        }
        var network = frame.Network;
        if ((more & NetworkChanged) != 0)
        {
            if (at >= bytes.Length || !Enum.IsDefined((NetworkReachability)bytes[at])) return false;
            network = (NetworkReachability)bytes[at++];
        }
        int width = frame.Width, height = frame.Height, native = frame.NativeWidth;
        float dpi = frame.Dpi;
        if ((more & ScreenChanged) != 0)
        {
            if (!TryVarint(bytes, ref at, out uint w) || !TryVarint(bytes, ref at, out uint h) || !TryVarint(bytes, ref at, out uint nw)
                || !TrySingle(bytes, ref at, out dpi)) return false;
            if (w is 0 or > MaxScreen || h is 0 or > MaxScreen || nw is 0 or > MaxScreen || !(dpi > 0 && dpi < 10000)) return false;
            (width, height, native) = ((int)w, (int)h, (int)nw);
        }
        frame = new ReplayFrame(delta, input, network, width, height, dpi, native, (flags & AdvertClosed) != 0);
        return true;
    }

    static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>
    /// Seven bits a byte, lowest first, with the top bit set on all but the last: 300 becomes 0xAC,
    /// 0x02.
    /// </summary>
    static int WriteVarint(Span<byte> into, uint value)
    {
        int n = 0;
        while (value >= 0x80)
        {
            into[n++] = (byte)(value | 0x80);
            value >>= 7;
        }
        into[n++] = (byte)value;
        return n;
    }

    static bool TryVarint(ReadOnlySpan<byte> bytes, ref int at, out uint value)
    {
        value = 0;
        // Shifts 0 to 28 allow five bytes, enough for 32 bits; if the fifth still asks for
        // another, the value is refused.
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (at >= bytes.Length) return false;
            byte b = bytes[at++];
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return true;
        }
        return false;
    }

    static bool TryDouble(ReadOnlySpan<byte> bytes, ref int at, out double value)
    {
        value = 0;
        // Checked before reading, so a short buffer gives false instead of an exception and leaves
        // the position where it was.
        if (bytes.Length - at < 8) return false;
        value = BinaryPrimitives.ReadDoubleLittleEndian(bytes[at..]);
        at += 8;
        return true;
    }

    static bool TrySingle(ReadOnlySpan<byte> bytes, ref int at, out float value)
    {
        value = 0;
        if (bytes.Length - at < 4) return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]);
        at += 4;
        return true;
    }
}
