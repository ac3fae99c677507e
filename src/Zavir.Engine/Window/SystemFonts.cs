using System.Runtime.InteropServices;

namespace Zavir.Engine.Window;

/// <summary>
/// Finds TrueType font files on the system: through the fontconfig library first, then by looking under
/// /usr/share/fonts. The library is asked in this process, once for all styles: its configuration is read once,
/// where a helper program per style would read it each time, and starting programs stalls the window's opening.
/// </summary>
internal static class SystemFonts
{
    public const string Family = "DejaVu Sans";

    /// <summary>The file of the family in that style ("" for regular, "bold", "italic", "bold:italic"), or null.</summary>
    public static string? Find(string style) => Find([style])[0];

    /// <summary>The files of the family in those styles, each null when the system has none.</summary>
    public static string?[] Find(IReadOnlyList<string> styles)
    {
        var found = AskFontconfig(styles.Select(style => style.Length == 0 ? Family : $"{Family}:{style}").ToArray());
        for (var i = 0; i < found.Length; i++)
            if (found[i] == null && styles[i].Length == 0) found[i] = ScanFontFolder();
        return found;
    }

    static string?[] AskFontconfig(string[] patterns)
    {
        var files = new string?[patterns.Length];
        IntPtr config;
        try
        {
            config = Fontconfig.FcInitLoadConfigAndFonts();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return files;
        }
        if (config == IntPtr.Zero) return files;
        try
        {
            for (var i = 0; i < patterns.Length; i++) files[i] = Match(config, patterns[i]);
        }
        finally
        {
            Fontconfig.FcConfigDestroy(config);
        }
        return files;
    }

    static string? Match(IntPtr config, string name)
    {
        var pattern = Fontconfig.FcNameParse(name);
        if (pattern == IntPtr.Zero) return null;
        try
        {
            Fontconfig.FcConfigSubstitute(config, pattern, Fontconfig.MatchPattern);
            Fontconfig.FcDefaultSubstitute(pattern);
            var match = Fontconfig.FcFontMatch(config, pattern, out _);
            if (match == IntPtr.Zero) return null;
            try
            {
                if (Fontconfig.FcPatternGetString(match, Fontconfig.File, 0, out var text) != Fontconfig.ResultMatch) return null;
                var file = Marshal.PtrToStringUTF8(text);
                return file != null && IsTrueType(file) && File.Exists(file) ? file : null;
            }
            finally
            {
                Fontconfig.FcPatternDestroy(match);
            }
        }
        finally
        {
            Fontconfig.FcPatternDestroy(pattern);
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

    /// <summary>The few calls of the fontconfig library that one match takes.</summary>
    static class Fontconfig
    {
        const string Library = "libfontconfig.so.1";
        public const int MatchPattern = 0;
        public const int ResultMatch = 0;
        public const string File = "file";

        [DllImport(Library)]
        public static extern IntPtr FcInitLoadConfigAndFonts();

        [DllImport(Library)]
        public static extern void FcConfigDestroy(IntPtr config);

        [DllImport(Library)]
        public static extern IntPtr FcNameParse([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

        [DllImport(Library)]
        public static extern int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

        [DllImport(Library)]
        public static extern void FcDefaultSubstitute(IntPtr pattern);

        [DllImport(Library)]
        public static extern IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

        [DllImport(Library)]
        public static extern int FcPatternGetString(IntPtr pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int index, out IntPtr text);

        [DllImport(Library)]
        public static extern void FcPatternDestroy(IntPtr pattern);
    }
}
