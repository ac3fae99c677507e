using System.Diagnostics;

namespace Zavir.Engine.Window;

/// <summary>Finds TrueType font files on the system: through fontconfig first, then by looking under /usr/share/fonts.</summary>
internal static class SystemFonts
{
    public const string Family = "DejaVu Sans";

    /// <summary>The file of the family in that style ("" for regular, "bold", "italic", "bold:italic"), or null.</summary>
    public static string? Find(string style)
    {
        var pattern = style.Length == 0 ? Family : $"{Family}:{style}";
        var found = AskFontconfig(pattern);
        if (found != null) return found;
        return style.Length == 0 ? ScanFontFolder() : null;
    }

    static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return IsTrueType(file) && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    static string? ScanFontFolder()
    {
        const string folder = "/usr/share/fonts";
        if (!Directory.Exists(folder)) return null;
        var files = Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        return files.FirstOrDefault(f => Path.GetFileName(f).Equals("DejaVuSans.ttf", StringComparison.Ordinal)) ?? files.FirstOrDefault();
    }

    static bool IsTrueType(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
