using System.Text;

namespace TileTiers.Desktop;

/// <summary>The first bytes of a file in words a log can hold: "not a pi…" in quotes for text, "00 1F 8B …" otherwise.</summary>
public static class FileStart
{
    const int Shown = 8;

    public static string Describe(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty) return "nothing";
        var head = data[..Math.Min(Shown, data.Length)];
        var cut = data.Length > Shown;
        var printable = true;
        foreach (var b in head) printable &= b is >= 0x20 and < 0x7F;
        var text = new StringBuilder();
        if (printable) text.Append('"').Append(Encoding.ASCII.GetString(head)).Append(cut ? "…\"" : "\"");
        else
        {
            foreach (var b in head) text.Append(text.Length > 0 ? " " : "").Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            if (cut) text.Append(" …");
        }
        return text.ToString();
    }
}
