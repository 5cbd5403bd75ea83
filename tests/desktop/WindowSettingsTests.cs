/*
 * Checks how window settings survive on disk and how a saved size reaches the options that open
 * the window. The file tests fill a temporary folder, through Save or with raw text, then read it
 * with WindowSettingsFile, which writes its complaints to the writer it was given. Whole
 * WindowSettings objects are compared, so the tests rely on equality by value. The size test
 * touches no file: it hands parsed options and settings straight to WindowPlacement.WithSavedSize.
 */
using Quillop.Desktop;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

public class WindowSettingsTests
{
    [Fact]
    public void SavedSettingsComeBackAndNoTempFileIsLeft()
    {
        using var folder = new TempFolder();
        // The subfolder does not exist yet, so Load must answer with defaults and Save must create
        // it.
        var file = new WindowSettingsFile(folder.File("quillop"), TextWriter.Null);
        Assert.Equal(new WindowSettings(), file.Load());

        var left = new WindowSettings { Width = 800, Height = 900, X = 40, Y = 60, FullScreen = true, MuteWhenUnfocused = false };
        file.Save(left);
        // A second instance reads, so the values must come from the disk and not from anything the
        // first one kept.
        Assert.Equal(left, new WindowSettingsFile(folder.File("quillop"), TextWriter.Null).Load());
        Assert.Equal([WindowSettings.FileName], Directory.GetFiles(folder.File("quillop")).Select(Path.GetFileName));
    }

    [Fact]
    public void AFileWithNullsNamesOfOtherBuildsAndARepeatedNameIsReadAsItsLastValuesSay()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(WindowSettings.FileName), """
            {
              "Width": 800,
              "Height": 900,
              "X": null,
              "Y": 60,
              "Monitor": { "Name": "left", "Scale": [1, 2] },
              "Theme": "dark",
              "FullScreen": false,
              "FullScreen": true
            }
            """);
        var errors = new StringWriter();
        var loaded = new WindowSettingsFile(folder.Path, errors).Load();
        Assert.Equal(new WindowSettings { Width = 800, Height = 900, X = null, Y = 60, FullScreen = true }, loaded);
        Assert.Empty(errors.ToString());
    }

    /// <summary>
    /// One bad value spoils the whole file: the text cut short after "Width": 800 yields no 800.
    /// FullScreen may not be null, though X may, and a second object after the first is refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData("{ \"Width\": 800, ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Width\": \"wide\" }")]
    [InlineData("{ \"Width\": 800.5 }")]
    [InlineData("{ \"FullScreen\": null }")]
    [InlineData("{ \"Width\": 800 } { \"Width\": 900 }")]
    [InlineData("")]
    public void AnUnreadableFileGivesTheDefaultsAndSaysSoOnce(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(WindowSettings.FileName), content);
        var errors = new StringWriter();
        var loaded = new WindowSettingsFile(folder.Path, errors).Load();
        Assert.Equal(new WindowSettings(), loaded);
        // The equality above would hold whatever the default was; this pins the value itself.
        Assert.True(loaded.MuteWhenUnfocused);
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A saved size counts only as a pair: 20 by 900 leaves Size null instead of keeping the 900.
    /// </summary>
    [Theory]
    [InlineData(null, 800, 900, 800, 900)]
    [InlineData("300x500", 800, 900, 300, 500)]
    [InlineData(null, 20, 900, null, null)]
    [InlineData(null, null, null, null, null)]
    public void TheSavedSizeOpensTheWindowUnlessTheCommandLineGivesOne(string? sizeOption, int? savedWidth, int? savedHeight, int? width, int? height)
    {
        var options = DesktopOptions.Parse(sizeOption is null ? [] : ["--size", sizeOption], out _)!;
        var opened = WindowPlacement.WithSavedSize(options, new WindowSettings { Width = savedWidth, Height = savedHeight });
        Assert.Equal(width is null ? null : (width.Value, height!.Value), opened.Size);
    }
}
