/*
 * Holds a run's input in memory and turns it into a text file and back. The recorder adds to the
 * lists as frames pass and then calls Save; Load rebuilds the same object, which playback steps
 * through by frame index. The file has a fixed first line, five header lines in a set order, then
 * event and frame lines interleaved, and an end line if there is a hash. Writer and reader share
 * no layout table, so a change to WriteFrame or Save needs the matching change in ReadFrame or
 * Load.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// A recorded run: the random seed, the scene it started in, the store's values at the start,
/// every frame's outside input (<see cref="InputFrame"/> and the named axes' values), the widget
/// events queued between frames, and the state hash the run ended with. Kept as a text file, one
/// line a frame, with every float written as its exact bits so a replay gets the very same input.
/// </summary>
public sealed class InputRecording
{
    /// <summary>
    /// Load compares the whole first line with this text, so changing it makes files saved with the
    /// old text unreadable.
    /// </summary>
    const string Magic = "airport-recording 1";

    public int Seed { get; init; }
    public int StartScene { get; init; }
    public string StartStore { get; init; } = "{}";
    public IReadOnlyList<string> AxisNames { get; init; } = [];
    public IReadOnlyList<string> ButtonNames { get; init; } = [];
    public List<InputFrame> Frames { get; } = new();
    /// <summary>The named axes' values, <see cref="AxisNames"/>.Count a frame, frame after frame.</summary>
    public List<float> AxisValues { get; } = new();
    /// <summary>
    /// Ordered by frame number, lowest first: Save and playback both walk the list once with an
    /// index that only moves forward.
    /// </summary>
    public List<RecordedEvent> Events { get; } = new();
    /// <summary>The state hash at the end of the recorded run; null until the run has ended.</summary>
    public string? FinalHash { get; set; }

    public void Save(string path)
    {
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        writer.WriteLine(Magic);
        writer.WriteLine($"seed {Seed.ToString(CultureInfo.InvariantCulture)}");
        writer.WriteLine($"scene {StartScene.ToString(CultureInfo.InvariantCulture)}");
        // The store text goes out as it is, without escaping, so it must hold no line break: Load
        // takes one line for each header.
        writer.WriteLine($"store {StartStore}");
        writer.WriteLine($"axes {JsonSerializer.Serialize(AxisNames)}");
        writer.WriteLine($"buttons {JsonSerializer.Serialize(ButtonNames)}");
        var line = new StringBuilder();
        int axisCount = AxisNames.Count, next = 0;
        for (int i = 0; i < Frames.Count; i++)
        {
            // An event goes just before the line of the frame it was queued for. Its frame number
            // is not written, as its place in the file gives it.
            for (; next < Events.Count && Events[next].Frame <= i; next++)
                writer.WriteLine($"e {Events[next].Kind} {JsonSerializer.Serialize(Events[next].Target)}");
            line.Clear();
            WriteFrame(line, Frames[i], AxisValues, i * axisCount, axisCount);
            writer.WriteLine(line);
        }
        if (FinalHash is not null) writer.WriteLine($"end {FinalHash}");
    }

    /// <summary>Reads a recording; a FormatException names the line that is not one.</summary>
    public static InputRecording Load(string path)
    {
        var lines = File.ReadAllLines(path);
        // Six is the first line plus the five headers, so the header reads below cannot run past
        // the end of the array.
        if (lines.Length < 6 || lines[0] != Magic) throw new FormatException($"{path} is not a recording of this game (its first line is not \"{Magic}\")");
        int lineNumber = 1, current = 1;
        try
        {
            // Takes the next line, checks its leading word and returns the rest. It notes the line
            // in current before moving lineNumber on, so an error names the line that was read.
            string Header(string word)
            {
                current = lineNumber;
                string text = lines[lineNumber++];
                if (!text.StartsWith(word + " ", StringComparison.Ordinal)) throw new FormatException($"expected \"{word} ...\"");
                return text[(word.Length + 1)..];
            }
            // Initializers run from top to bottom and each Header call consumes a line, so this
            // order must stay the order in which Save writes the headers.
            var recording = new InputRecording
            {
                Seed = int.Parse(Header("seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
                StartScene = int.Parse(Header("scene"), NumberStyles.None, CultureInfo.InvariantCulture),
                StartStore = Header("store"),
                AxisNames = JsonSerializer.Deserialize<string[]>(Header("axes")) ?? [],
                ButtonNames = JsonSerializer.Deserialize<string[]>(Header("buttons")) ?? [],
            };
            for (; lineNumber < lines.Length; lineNumber++)
            {
                current = lineNumber;
                string text = lines[lineNumber];
                if (text.StartsWith("f ", StringComparison.Ordinal))
                    recording.Frames.Add(ReadFrame(text, recording.AxisValues, recording.AxisNames.Count));
                else if (text.StartsWith("e ", StringComparison.Ordinal))
                {
                    // In e click "A B" the search starts at the kind and finds the space at 7: the
                    // kind is characters 2 to 6 and the JSON target starts at 8, so a target may
                    // itself contain spaces.
                    int space = text.IndexOf(' ', 2);
                    if (space < 0) throw new FormatException("an event needs a kind and a target");
                    string target = JsonSerializer.Deserialize<string>(text[(space + 1)..]) ?? "";
                    // The count of frames read so far is the index of the next frame: an event
                    // after two frame lines gets frame 2, the third one.
                    recording.Events.Add(new RecordedEvent(recording.Frames.Count, text[2..space], target));
                }
                else if (text.StartsWith("end ", StringComparison.Ordinal)) recording.FinalHash = text[4..];
                else if (text.Length > 0) throw new FormatException("not a frame, an event or the end");
            }
            return recording;
        }
        catch (Exception e) when (e is FormatException or JsonException or OverflowException or IndexOutOfRangeException)
        {
            // The index counts from zero, and the message counts lines from one.
            throw new FormatException($"{path} line {current + 1}: {ScriptText.Shown(e.Message)}");
        }
    }

    static void WriteFrame(StringBuilder line, in InputFrame f, List<float> axes, int axisStart, int axisCount)
    {
        line.Append('f');
        Float(line, f.RealSeconds);
        var (heldLow, heldHigh) = f.KeysHeld.Bits;
        var (pressedLow, pressedHigh) = f.KeysPressed.Bits;
        Hex(line, heldLow); Hex(line, heldHigh); Hex(line, pressedLow); Hex(line, pressedHigh);
        Hex(line, (ulong)f.MouseHeld); Hex(line, (ulong)f.MousePressed);
        Vector(line, f.MousePosition); Vector(line, f.MouseDelta); Float(line, f.MouseWheel);
        var pad = f.Gamepad;
        Hex(line, pad.Connected ? 1UL : 0UL);
        Vector(line, pad.LeftStick); Vector(line, pad.RightStick); Float(line, pad.LeftTrigger); Float(line, pad.RightTrigger);
        Hex(line, (ulong)pad.Buttons);
        Hex(line, f.ButtonsOffered);
        Vector(line, f.PointerPosition); Hex(line, f.PointerHeld ? 1UL : 0UL);
        Hex(line, (ulong)f.ScreenWidth); Hex(line, (ulong)f.ScreenHeight);
        for (int i = 0; i < axisCount; i++) Float(line, axes[axisStart + i]);
    }

    static InputFrame ReadFrame(string text, List<float> axes, int axisCount)
    {
        var words = text.Split(' ');
        const int fields = 27; // "f" and the 26 values before the axes
        // Checked before any word is read, so a short or long line fails here and not as values
        // shifted into the wrong fields.
        if (words.Length != fields + axisCount) throw new FormatException($"a frame line has {fields + axisCount} words, this one {words.Length}");
        int at = 1;
        // Each call takes the next word, so the order of the reads below is the file format and
        // must mirror WriteFrame.
        ulong H() => ulong.Parse(words[at++], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        float F() => BitConverter.UInt32BitsToSingle((uint)H());
        // Arguments are evaluated left to right, so X is read before Y, as Vector writes them.
        Vector2 V() => new(F(), F());
        var f = new InputFrame { RealSeconds = F() };
        ulong heldLow = H(), heldHigh = H(), pressedLow = H(), pressedHigh = H();
        f.KeysHeld = KeySet.FromBits(heldLow, heldHigh);
        f.KeysPressed = KeySet.FromBits(pressedLow, pressedHigh);
        f.MouseHeld = (MouseButtons)H();
        f.MousePressed = (MouseButtons)H();
        f.MousePosition = V();
        f.MouseDelta = V();
        f.MouseWheel = F();
        f.Gamepad = new GamepadState { Connected = H() != 0, LeftStick = V(), RightStick = V(), LeftTrigger = F(), RightTrigger = F(), Buttons = (GamepadButtons)H() };
        f.ButtonsOffered = H();
        f.PointerPosition = V();
        f.PointerHeld = H() != 0;
        f.ScreenWidth = (int)H();
        f.ScreenHeight = (int)H();
        // Appends exactly axisCount values for each frame, which keeps frame i's values starting
        // at i * axisCount; with 3 axes, frame 2 starts at 6.
        for (int i = 0; i < axisCount; i++) axes.Add(F());
        return f;
    }

    /// <summary>
    /// Writes the bit pattern and not decimal digits, so nothing is rounded: 1.0 becomes 3f800000
    /// and 0 becomes 0.
    /// </summary>
    static void Float(StringBuilder line, float value) => Hex(line, BitConverter.SingleToUInt32Bits(value));

    static void Vector(StringBuilder line, Vector2 v)
    {
        Float(line, v.X);
        Float(line, v.Y);
    }

    /// <summary>
    /// Puts the space before the number, so a line has no trailing space that Split would count as
    /// an extra word.
    /// </summary>
    static void Hex(StringBuilder line, ulong value)
    {
        line.Append(' ');
        line.Append(value.ToString("x", CultureInfo.InvariantCulture));
    }
}
