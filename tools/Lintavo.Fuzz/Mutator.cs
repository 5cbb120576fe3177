/*
 * Next is the way in: it either generates an input from nothing or puts a randomly picked seed
 * through several rounds of text or byte mutation. Each mutation works on a copy, so the seed
 * arrays stay unchanged and can be used again. The choices all come from the Random passed in, so
 * a run repeats only with the same generator seed, seed inputs and order of calls. Adding or
 * removing one draw changes the inputs that follow it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lintavo.Fuzz;

/// <summary>
/// Makes inputs from a fixed-seed generator: mostly one to four mutations of a real input (bit flips, boundary
/// numbers written over sizes and counts, cuts, repeats, spliced chunks), sometimes a generated one. Text inputs
/// also get their number tokens replaced by boundary values and separators inserted or dropped.
/// </summary>
public sealed class Mutator(Random random)
{
    private static readonly uint[] Boundaries =
        [0, 1, 0x7F, 0x80, 0xFF, 0xFFFF, 0x7FFFFFF0, 0x7FFFFFC7, 0x7FFFFFFF, 0x80000000, 0xFFFFFFF0, 0xFFFFFFFF, 0x10000, 4096];

    /// <summary>
    /// Mixes values at and just past the 32-bit range with floats and tokens that are no numbers,
    /// so that both overflow and wrong types reach a parser.
    /// </summary>
    private static readonly string[] Numbers =
        ["0", "-1", "1", "2147483647", "-2147483648", "2147483648", "99999999999999999999", "1e39", "-1e39", "1e-10",
         "NaN", "Infinity", "", " ", "x", "0x10", "3.5", "40000", "16777216", "{1}", "{0}", "\"", "null", "[]", "{}"];

    private static readonly string Separators = ",\n\r\t_{}[]\":";

    public byte[] Next(IReadOnlyList<byte[]> seeds, InputKind kind)
    {
        // Without seeds there is nothing to mutate, so the input is generated; with seeds this
        // happens about one time in ten.
        if (seeds.Count == 0 || random.Next(10) == 0)
            return Generate(kind);
        var input = seeds[random.Next(seeds.Count)];
        var rounds = 1 + random.Next(4);
        // Each round works on the result of the last, so changes pile up. Text takes the byte path
        // about half the time and can therefore become invalid UTF-8.
        for (var i = 0; i < rounds; i++)
            input = kind == InputKind.Text && random.Next(2) == 0 ? MutateText(input) : MutateBytes(input, seeds);
        return input;
    }

    private byte[] Generate(InputKind kind)
    {
        var length = random.Next(4) == 0 ? random.Next(4096) : random.Next(64);
        if (kind == InputKind.Binary)
        {
            var bytes = new byte[length];
            random.NextBytes(bytes);
            return bytes;
        }

        var sb = new StringBuilder();
        // The length is a minimum here, since whole tokens are added: a length of 1 can give a
        // 20-digit number and its separator, 21 characters.
        while (sb.Length < length)
        {
            sb.Append(random.Next(3) == 0 ? Numbers[random.Next(Numbers.Length)] : ((char)('A' + random.Next(26))).ToString());
            sb.Append(Separators[random.Next(Separators.Length)]);
        }

        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    private byte[] MutateBytes(byte[] input, IReadOnlyList<byte[]> seeds)
    {
        var data = (byte[])input.Clone();
        // A case whose guard fails falls to the default and returns the plain copy. An empty input
        // stays empty whichever case is drawn.
        switch (random.Next(7))
        {
            case 0 when data.Length > 0:
                for (var n = 1 + random.Next(8); n > 0; n--)
                    data[random.Next(data.Length)] ^= (byte)(1 << random.Next(8));
                return data;
            case 1 when data.Length >= 4:
            {
                var at = random.Next(data.Length - 3);
                var value = Boundaries[random.Next(Boundaries.Length)];
                if (random.Next(2) == 0)
                    BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(at), value);
                else
                    BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), value);
                return data;
            }
            case 2 when data.Length >= 2:
                // The cast keeps only the low byte: 0xFFFF writes 0xFF and 4096 writes 0.
                data[random.Next(data.Length)] = (byte)Boundaries[random.Next(Boundaries.Length)];
                return data;
            case 3:
                // Next excludes its upper bound, so the + 1 lets the whole input survive; a draw
                // of 0 leaves it empty.
                return data[..random.Next(data.Length + 1)];
            case 4 when data.Length > 0:
            {
                // Repeat a chunk in place.
                var at = random.Next(data.Length);
                var length = Math.Min(data.Length - at, 1 + random.Next(256));
                // With ABCD, at 1 and length 2 this gives ABC, BC and D, so ABCBCD.
                return [.. data.AsSpan(0, at + length), .. data.AsSpan(at, length), .. data.AsSpan(at + length)];
            }
            case 5 when data.Length > 0:
            {
                var at = random.Next(data.Length);
                var length = Math.Min(data.Length - at, 1 + random.Next(512));
                return [.. data.AsSpan(0, at), .. data.AsSpan(at + length)];
            }
            case 6:
            {
                // A chunk of another real input spliced in.
                var other = seeds[random.Next(seeds.Count)];
                if (other.Length == 0 || data.Length == 0)
                    return data;
                var from = random.Next(other.Length);
                var length = Math.Min(other.Length - from, 1 + random.Next(512));
                var at = random.Next(data.Length);
                return [.. data.AsSpan(0, at), .. other.AsSpan(from, length), .. data.AsSpan(at)];
            }
            default:
                return data;
        }
    }

    private byte[] MutateText(byte[] input)
    {
        // Bytes that are not valid UTF-8 decode to the replacement character and are written back
        // as its three bytes, so damage from an earlier round can lengthen the input.
        var text = Encoding.UTF8.GetString(input);
        var sb = new StringBuilder(text);
        switch (random.Next(3))
        {
            case 0:
            {
                // Replace a run of digits by a boundary value.
                var digits = new List<int>();
                // Records only where each run of digits starts, so a long number is as likely to
                // be picked as a single digit: "10,CATS,4" gives 0 and 8.
                for (var i = 0; i < text.Length; i++)
                {
                    if (char.IsAsciiDigit(text[i]) && (i == 0 || !char.IsAsciiDigit(text[i - 1])))
                        digits.Add(i);
                }

                if (digits.Count == 0)
                    goto case 1;
                var start = digits[random.Next(digits.Count)];
                var end = start;
                while (end < text.Length && char.IsAsciiDigit(text[end]))
                    end++;
                // A minus sign is not part of the run and stays: "-5" with "-1" put in becomes
                // "--1".
                sb.Remove(start, end - start).Insert(start, Numbers[random.Next(Numbers.Length)]);
                break;
            }
            case 1:
                // The + 1 allows a separator at the very end and keeps the insert valid for empty
                // text.
                sb.Insert(random.Next(sb.Length + 1), Separators[random.Next(Separators.Length)]);
                break;
            default:
                if (sb.Length > 0)
                {
                    var at = random.Next(sb.Length);
                    // The removal is cut off at the end of the text: from position 7 of 10
                    // characters at most 3 go.
                    sb.Remove(at, Math.Min(sb.Length - at, 1 + random.Next(8)));
                }

                break;
        }

        return Encoding.UTF8.GetBytes(sb.ToString());
    }
}
