using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Scrivolo.Tests.Hardening;

/// <summary>
/// A bounded fuzz run over one reader: inputs made from good samples by small mutations (flipped bits, cut, repeated and
/// spliced spans, the format's own tokens, numbers at the edges of their types) and now and then wholly random bytes,
/// drawn from a fixed seed until the time budget or the input limit is spent, so a fault found is found again. The
/// reader's check returns null when an input ended in a documented outcome and says what went wrong otherwise; an
/// exception it lets through, or an input it does not return from within the hang limit, is a fault too.
/// </summary>
internal sealed class Fuzzer(int seed, TimeSpan budget, int maxInputs = 200_000, int maxLength = 16 * 1024)
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(10);

    private static readonly string[] EdgeNumbers =
    [
        "0", "-0", "-1", "1", "0.5", "-0.5", "2147483647", "2147483648", "-2147483648", "-2147483649",
        "9223372036854775807", "9223372036854775808", "1e38", "3.4028235E+38", "1e39", "1e309", "-1e309", "1e-400",
        "NaN", "Infinity", "-Infinity", "99999999999999999999999999", "0x10", "1,5", "1.", ".5", "+1", "1e", "00",
    ];

    private static readonly string[] CommonTokens =
    [
        "\"", "'", "\\", "\\\"", "\\u0000", "\\ud800", "\u0000", "\u00ff", "\uFEFF", "\r\n", "\n", "\r", "\t", " ",
        ",", ":", "=", "{", "}", "[", "]", "null", "true", "false", "\"\"", "{}", "[]", "[null]", "{\"\":null}",
    ];

    private static readonly byte[] InterestingBytes = [0x00, 0x01, 0x09, 0x0A, 0x0D, 0x20, 0x22, 0x27, 0x2C, 0x2D, 0x2E, 0x30, 0x39, 0x3A, 0x3C, 0x3E, 0x5B, 0x5C, 0x5D, 0x7B, 0x7D, 0x7F, 0x80, 0xC0, 0xEF, 0xFE, 0xFF];

    private readonly Random random = new(seed);

    /// <summary>Runs inputs through <paramref name="check"/> on a thread of its own, so a hang is caught and reported.</summary>
    public FuzzRun Run(IReadOnlyList<byte[]> samples, IReadOnlyList<string> formatTokens, Func<byte[], string?> check)
    {
        var tokens = formatTokens.Concat(CommonTokens).Concat(EdgeNumbers).Select(Encoding.UTF8.GetBytes).ToArray();
        var corpus = new List<byte[]>(samples);
        var faults = new List<FuzzFault>();
        var clock = Stopwatch.StartNew();
        var inputs = 0;
        var current = Array.Empty<byte>();
        var currentStarted = TimeSpan.Zero;
        var busy = false;
        var worker = new Thread(() =>
        {
            while (clock.Elapsed < budget && inputs < maxInputs && faults.Count < 5)
            {
                // The samples themselves come first: a reader that fails on good input fails at once.
                var input = inputs < samples.Count ? samples[inputs] : Next(corpus, tokens);
                lock (faults)
                {
                    current = input;
                    currentStarted = clock.Elapsed;
                    busy = true;
                }
                string? problem;
                try
                {
                    problem = check(input);
                }
                catch (Exception e)
                {
                    problem = $"{e.GetType().Name}: {e.Message}";
                }
                lock (faults)
                {
                    busy = false;
                    inputs++;
                    if (problem is not null)
                        faults.Add(new FuzzFault(inputs, input, problem));
                }
                // Interesting enough to build on: keep a few of the inputs that were read without fault.
                if (problem is null && corpus.Count < 256 && random.Next(16) == 0)
                    corpus.Add(input);
            }
        })
        { IsBackground = true, Name = "Fuzz run" };
        worker.Start();
        while (!worker.Join(TimeSpan.FromMilliseconds(50)))
        {
            lock (faults)
            {
                if (busy && clock.Elapsed - currentStarted > HangLimit)
                {
                    // The reader is stuck on this input; the thread is left behind and the run reported as it stands.
                    faults.Add(new FuzzFault(inputs + 1, current, $"did not return within {HangLimit.TotalSeconds:0} s"));
                    return new FuzzRun(inputs + 1, clock.Elapsed, [.. faults]);
                }
            }
        }
        return new FuzzRun(inputs, clock.Elapsed, faults);
    }

    private byte[] Next(List<byte[]> corpus, byte[][] tokens)
    {
        if (random.Next(32) == 0)
            return RandomBytes(random.Next(1, 257));
        var input = corpus[random.Next(corpus.Count)];
        var steps = 1 + random.Next(4);
        for (var i = 0; i < steps; i++)
            input = MutateOnce(input, corpus, tokens);
        return input.Length > maxLength ? input[..maxLength] : input;
    }

    private byte[] MutateOnce(byte[] input, List<byte[]> corpus, byte[][] tokens)
    {
        if (input.Length == 0)
            return tokens[random.Next(tokens.Length)];
        var at = random.Next(input.Length);
        var span = Math.Min(input.Length - at, 1 + random.Next(Math.Min(64, input.Length)));
        switch (random.Next(10))
        {
            case 0:
                var flipped = (byte[])input.Clone();
                flipped[at] ^= (byte)(1 << random.Next(8));
                return flipped;
            case 1:
                var replaced = (byte[])input.Clone();
                replaced[at] = InterestingBytes[random.Next(InterestingBytes.Length)];
                return replaced;
            case 2:
                return [.. input[..at], .. tokens[random.Next(tokens.Length)], .. input[at..]];
            case 3:
                return [.. input[..at], .. tokens[random.Next(tokens.Length)], .. input[(at + span)..]];
            case 4:
                return [.. input[..at], .. input[(at + span)..]];
            case 5:
                var repeated = new List<byte>(input[..at]);
                for (var n = 1 + random.Next(8); n > 0; n--)
                    repeated.AddRange(input[at..(at + span)]);
                repeated.AddRange(input[at..]);
                return [.. repeated];
            case 6:
                return input[..at];
            case 7:
                return WithEdgeNumber(input);
            case 8:
                var other = corpus[random.Next(corpus.Count)];
                var cut = other.Length == 0 ? 0 : random.Next(other.Length);
                return [.. input[..at], .. other[cut..]];
            default:
                var swapped = (byte[])input.Clone();
                var to = random.Next(input.Length);
                (swapped[at], swapped[to]) = (swapped[to], swapped[at]);
                return swapped;
        }
    }

    // Replaces one number (a run of number characters with a digit in it) with a number at the edge of some type's
    // range, or beyond it, or one that is not a number at all.
    private byte[] WithEdgeNumber(byte[] input)
    {
        var numbers = new List<(int Start, int End)>();
        for (var i = 0; i < input.Length;)
        {
            if (!IsNumberByte(input[i]))
            {
                i++;
                continue;
            }
            var start = i;
            var digits = false;
            for (; i < input.Length && IsNumberByte(input[i]); i++)
                digits |= input[i] is >= (byte)'0' and <= (byte)'9';
            if (digits)
                numbers.Add((start, i));
        }
        if (numbers.Count == 0)
            return input;
        var (from, to) = numbers[random.Next(numbers.Count)];
        return [.. input[..from], .. Encoding.UTF8.GetBytes(EdgeNumbers[random.Next(EdgeNumbers.Length)]), .. input[to..]];
    }

    private static bool IsNumberByte(byte b) => b is >= (byte)'0' and <= (byte)'9' or (byte)'.' or (byte)'-' or (byte)'e' or (byte)'E' or (byte)'+';

    private byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}

/// <summary>What a fuzz run tried and found.</summary>
internal sealed record FuzzRun(int Inputs, TimeSpan Elapsed, IReadOnlyList<FuzzFault> Faults)
{
    /// <summary>One line for the run, then one per fault with the input that shows it.</summary>
    public string Describe(string reader)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{reader}: {Inputs} inputs in {Elapsed.TotalSeconds:0.0} s, {Faults.Count} faults");
        foreach (var fault in Faults)
            text.Append(CultureInfo.InvariantCulture, $"\n  input {fault.Index}: {fault.Problem}\n    {Printable(fault.Input)}");
        return text.ToString();
    }

    private static string Printable(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input, 0, Math.Min(input.Length, 400));
        var printable = new StringBuilder();
        foreach (var c in text)
            printable.Append(c is < ' ' or '\u007f' ? $"\\x{(int)c:x2}" : c.ToString());
        return input.Length > 400 ? printable + $"... ({input.Length} bytes)" : printable.ToString();
    }
}

/// <summary>One input a reader did not meet with a documented outcome.</summary>
internal sealed record FuzzFault(int Index, byte[] Input, string Problem);
