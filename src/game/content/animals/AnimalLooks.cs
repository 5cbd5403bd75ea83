/*
 * Holds the animals' colours and hands those same colours to the portrait drawings. A portrait is
 * made the first time its property is read and then stays in that property's backing field.
 * Reading the numbered list reads all nine properties, so it makes whichever are still missing,
 * and its order is the animal numbering: index 0 is the black devil, index 8 the purple dragon.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The nine animals' colours and their portraits, drawn on first use and kept.</summary>
/// <remarks>Animals 1 and 2 wear fixed black and red bodies; the others' body colours are these.</remarks>
internal static class AnimalLooks
{
    public static readonly Rgba BlackDevilSkin = Rgba.FromHex(0x26262F), BlackDevilHorn = Rgba.FromHex(0xF2E6CF), BlackDevilEye = Rgba.FromHex(0xFF3B30);
    public static readonly Rgba RedDevilSkin = Rgba.FromHex(0xE3262E), RedDevilHorn = Rgba.FromHex(0x3A2326), RedDevilEye = Rgba.FromHex(0xFFD23F);
    public static readonly Rgba Fish = new(1f, 0.55f, 0.12f), FishFin = new(1f, 0.86f, 0.62f);
    /// <summary>
    /// The face portrait takes Ear as the skin colour of the whole head, not only of the ears.
    /// </summary>
    public static readonly Rgba Ear = new(0.98f, 0.77f, 0.62f), Hair = Rgba.FromHex(0x5A3620);
    public static readonly Rgba Cat = new(1f, 0.62f, 0.24f);
    public static readonly Rgba Shark = new(0.42f, 0.56f, 0.72f);
    public static readonly Rgba Wolf = new(0.56f, 0.57f, 0.63f);
    public static readonly Rgba GreenDragon = new(0.24f, 0.72f, 0.33f), GreenDragonBelly = new(0.98f, 0.9f, 0.55f);
    public static readonly Rgba GreenDragonHorn = Rgba.FromHex(0xF4E9D0), GreenDragonSpike = Rgba.FromHex(0xFF9533), GreenDragonWing = new(0.55f, 0.9f, 0.55f);
    public static readonly Rgba PurpleDragon = new(0.58f, 0.33f, 0.9f), PurpleDragonBelly = new(1f, 0.85f, 0.95f);
    public static readonly Rgba PurpleDragonHorn = Rgba.FromHex(0xFFC940), PurpleDragonSpike = Rgba.FromHex(0xFF4F8B), PurpleDragonWing = new(0.8f, 0.65f, 1f);

    /// <summary>
    /// The right side runs only while the field is null, and no lock is taken here; StartupContent
    /// gives each portrait its own part, so two of its workers do not fill the same one. The key
    /// repeats the property's name, so a copied line needs both its key and its texture name
    /// changed.
    /// </summary>
    public static Texture BlackDevilPortrait => field ??= GeneratedContent.Made("AnimalLooks.BlackDevilPortrait", () => AnimalPortraits.Devil("BlackDevilPortrait", BlackDevilSkin, BlackDevilHorn, BlackDevilEye));
    public static Texture RedDevilPortrait => field ??= GeneratedContent.Made("AnimalLooks.RedDevilPortrait", () => AnimalPortraits.Devil("RedDevilPortrait", RedDevilSkin, RedDevilHorn, RedDevilEye));
    public static Texture FishPortrait => field ??= GeneratedContent.Made("AnimalLooks.FishPortrait", () => AnimalPortraits.Fish("FishPortrait", Fish, FishFin));
    public static Texture FacePortrait => field ??= GeneratedContent.Made("AnimalLooks.FacePortrait", () => AnimalPortraits.Face("FacePortrait", Ear, Hair));
    public static Texture CatPortrait => field ??= GeneratedContent.Made("AnimalLooks.CatPortrait", () => AnimalPortraits.Cat("CatPortrait", Cat));
    public static Texture SharkPortrait => field ??= GeneratedContent.Made("AnimalLooks.SharkPortrait", () => AnimalPortraits.Shark("SharkPortrait", Shark));
    public static Texture WolfPortrait => field ??= GeneratedContent.Made("AnimalLooks.WolfPortrait", () => AnimalPortraits.Wolf("WolfPortrait", Wolf));
    /// <summary>
    /// The five colours go in by position as skin, belly, horn, spike and wing; they share one
    /// type, so swapping two still compiles. Both dragons use the same drawing and differ only in
    /// name and colours.
    /// </summary>
    public static Texture GreenDragonPortrait => field ??= GeneratedContent.Made("AnimalLooks.GreenDragonPortrait", () => AnimalPortraits.Dragon("GreenDragonPortrait", GreenDragon, GreenDragonBelly, GreenDragonHorn, GreenDragonSpike, GreenDragonWing));
    public static Texture PurpleDragonPortrait => field ??= GeneratedContent.Made("AnimalLooks.PurpleDragonPortrait", () => AnimalPortraits.Dragon("PurpleDragonPortrait", PurpleDragon, PurpleDragonBelly, PurpleDragonHorn, PurpleDragonSpike, PurpleDragonWing));

    /// <summary>The portraits by animal number − 1.</summary>
    public static IReadOnlyList<Texture> Portraits =>
    [
        BlackDevilPortrait, RedDevilPortrait, FishPortrait, FacePortrait, CatPortrait, SharkPortrait, WolfPortrait, GreenDragonPortrait, PurpleDragonPortrait,
    ];
}
