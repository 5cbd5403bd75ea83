/*
 * Exports generated sounds and pictures for review by eye and ear; it makes no assertions. Each
 * test stands alone, creating the folder if needed and then writing its own files. The picture
 * tests fill ContactSheet grids, with cells sized for what they show and backing colours chosen
 * per sheet, and save one PNG per sheet.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// Writes the generated sounds as WAVs and the pictures as PNG contact sheets into the folder named by
/// QUILLOP_CONTENT_PREVIEW, for a person to look at and listen to. Skipped when the variable is unset.
/// </summary>
public class ContentPreview
{
    static readonly string folder = PreviewFactAttribute.Folder;

    [PreviewFact]
    public void WritesSoundsWhenAsked()
    {
        Directory.CreateDirectory(folder);
        // The clip's name becomes the file name, so two clips of one name would leave a single
        // file.
        foreach (var clip in Sounds.All) WavFile.Write(Path.Combine(folder, clip.Name + ".wav"), clip);
    }

    [PreviewFact]
    public void WritesOceansWhenAsked()
    {
        Directory.CreateDirectory(folder);
        var sheet = new ContactSheet(512, 3, new Rgba(0.2f, 0.2f, 0.22f));
        // Two repeats each way put the seams in the middle of the cell; a 256-pixel ocean then
        // fills the 512-pixel cell exactly.
        for (int i = 0; i < Art.OceanColors.Count; i++) sheet.Add(Art.Ocean(i), repeat: 2);
        sheet.Save(Path.Combine(folder, "oceans.png"));
    }

    [PreviewFact]
    public void WritesPicturesWhenAsked()
    {
        Directory.CreateDirectory(folder);
        var button = new Rgba(0.25f, 0.55f, 0.95f);
        var whiteOnButtons = new ContactSheet(136, 8, new Rgba(0.2f, 0.2f, 0.22f));
        foreach (var icon in Art.WhiteIcons) whiteOnButtons.Add(icon.Texture, behind: button);
        // The same icons again, tinted dark on a light backing, which shows how they take a tint.
        foreach (var icon in Art.WhiteIcons) whiteOnButtons.Add(icon.Texture, tint: new Rgba(0.18f, 0.2f, 0.3f), behind: new Rgba(0.97f, 0.95f, 0.9f));
        whiteOnButtons.Save(Path.Combine(folder, "icons-white.png"));

        var coloured = new ContactSheet(136, 7, new Rgba(0.2f, 0.2f, 0.22f));
        foreach (var icon in Art.ColouredIcons) coloured.Add(icon.Texture);
        // The first pass has no backing and so lies on the checkerboard; this one and the next use
        // a dark and a light colour.
        foreach (var icon in Art.ColouredIcons) coloured.Add(icon.Texture, behind: new Rgba(0.35f, 0.2f, 0.55f));
        foreach (var icon in Art.ColouredIcons) coloured.Add(icon.Texture, behind: new Rgba(0.98f, 0.97f, 0.94f));
        coloured.Save(Path.Combine(folder, "icons-coloured.png"));

        var shapes = new ContactSheet(264, 5, new Rgba(0.2f, 0.2f, 0.22f));
        foreach (var shape in Art.Shapes) shapes.Add(shape.Texture, behind: new Rgba(0.55f, 0.6f, 0.7f));
        shapes.Add(Art.Sky, repeat: 1).Add(Art.Road, repeat: 1, tint: new Rgba(1f, 0.55f, 0.45f));
        // A 128-pixel skin repeated twice measures 256, which fits the 264-pixel cell without
        // shrinking.
        for (int i = 0; i < Art.SkinCount; i++) shapes.Add(Art.Skin(i), repeat: 2);
        shapes.Save(Path.Combine(folder, "shapes.png"));

        var panels = new ContactSheet(520, 2, new Rgba(0.2f, 0.2f, 0.22f));
        // The panels are stretched to their final size before they are added, and stay within the
        // 520-pixel cell, so corners and borders appear at their true scale.
        panels.Add(NineSlice.Stretch(Art.RoundedRectShadowed, 500, 300), tint: new Rgba(0.98f, 0.97f, 0.94f), behind: new Rgba(0.55f, 0.6f, 0.7f));
        panels.Add(NineSlice.Stretch(Art.RoundedRect, 480, 220), tint: new Rgba(1f, 0.45f, 0.4f), behind: new Rgba(0.55f, 0.6f, 0.7f));
        panels.Add(NineSlice.Stretch(Art.Pill, 460, 244), tint: new Rgba(0.3f, 0.8f, 0.45f), behind: new Rgba(0.55f, 0.6f, 0.7f));
        panels.Add(NineSlice.Stretch(Art.RoundedRectShadowed, 300, 420), behind: new Rgba(0.2f, 0.55f, 0.95f));
        panels.Save(Path.Combine(folder, "panels.png"));
    }
}
