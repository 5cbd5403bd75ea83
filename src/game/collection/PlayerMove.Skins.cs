using Quillop.Platform;

namespace Quillop;

public sealed partial class PlayerMove
{
    /// <summary>Skin mode: 1 the shop character's look, 2 the animal skin won in the chest room.</summary>
    public int Selectanimal;

    /// <summary>The selected animal, 1 to 9; 0 while none has been won.</summary>
    public int PlayerSelect;

    public SceneObject Reddevil = null!, BlackDevil = null!, fishPlayer = null!, HumanFace = null!, cat = null!;
    public SceneObject fish2 = null!, wolf = null!, dragon1 = null!, dragon2 = null!;

    /// <summary>Its material takes the worn animal's body colour.</summary>
    public SceneObject PlayerBody = null!;

    public Texture blckobjTexture = null!, Redtexuture = null!, fish1texuture = null!, humantexuture = null!, cattexuture = null!;
    public Texture fish2texuture = null!, wolftexuture = null!, dragon1texuture = null!, dragon2texuture = null!;

    public Rgba Wolfcolor, fishcolor, Earcolor, catcolor, fish2color, dr1color, dr2color;

    /// <summary>The selected marks of the shop's nine animal buttons.</summary>
    public SceneObject[] signmark = Array.Empty<SceneObject>();

    /// <summary>The locks of the shop's nine animal buttons: an animal can be chosen only while its lock is hidden.</summary>
    public SceneObject[] lockcharacter = Array.Empty<SceneObject>();

    /// <summary>The shop's preview of the selected animal.</summary>
    public SceneObject blackdevilobj = null!;

    RawImage blackdevilimg = null!;

    static readonly Rgba Black = new(0, 0, 0, 1), Red = new(1, 0, 0, 1);

    /// <summary>Dresses the runner in the selected animal: its mark, the unlocked locks, the preview, the model and the body colour.</summary>
    /// <remarks>Idempotent: the menu calls it every frame while an animal is selected.</remarks>
    public void SelectAnimal()
    {
        if (Selectanimal != 2) return;
        int n = PlayerSelect;
        if (n < 1 || n > 9) return;

        for (int i = 0; i < 9; i++) signmark[i].SetActive(i == n - 1);
        if (showchestcount >= 1 && showchestcount <= 9)
            for (int i = 0; i < showchestcount; i++) lockcharacter[i].SetActive(false);

        blackdevilimg = blackdevilobj.GetComponent<RawImage>()!;
        blackdevilimg.Texture = AnimalPreview(n);

        for (int k = 1; k <= 9; k++) AnimalModel(k).SetActive(k == n);
        ColorManager.Tint(PlayerBody.GetComponent<MeshRenderer>()!.Material, AnimalBodyColour(n));
    }

    /// <summary>An animal button of the shop, 1 to 9: the skin mode turns to animals on every click; only an unlocked animal is chosen.</summary>
    public void SelecteChestroom(int select)
    {
        Selectanimal = 2;
        GameServices.Prefs.SetInt("selectply", 2);
        if (select < 1 || select > 9 || lockcharacter[select - 1].ActiveSelf) return;
        PlayerSelect = select;
        GameServices.Prefs.SetInt("stplayer", select);
        SelectAnimal();
    }

    /// <summary>Leaves the animal skin for the shop look, which the shop then applies.</summary>
    public void colorskinball()
    {
        hideanimal();
        dragon2.SetActive(false);
        fishPlayer.SetActive(false);
        BlackDevil.SetActive(false);
        Reddevil.SetActive(false);
        HumanFace.SetActive(false);
        cat.SetActive(false);
        fish2.SetActive(false);
        wolf.SetActive(false);
        dragon1.SetActive(false);
        ColorManager.Tint(PlayerBody.GetComponent<MeshRenderer>()!.Material, Red);
    }

    public void hideanimal()
    {
        Selectanimal = 1;
        GameServices.Prefs.SetInt("selectply", 1);
    }

    SceneObject AnimalModel(int n) => n switch
    {
        1 => BlackDevil,
        2 => Reddevil,
        3 => fishPlayer,
        4 => HumanFace,
        5 => cat,
        6 => fish2,
        7 => wolf,
        8 => dragon1,
        _ => dragon2,
    };

    Texture AnimalPreview(int n) => n switch
    {
        1 => blckobjTexture,
        2 => Redtexuture,
        3 => fish1texuture,
        4 => humantexuture,
        5 => cattexuture,
        6 => fish2texuture,
        7 => wolftexuture,
        8 => dragon1texuture,
        _ => dragon2texuture,
    };

    Rgba AnimalBodyColour(int n) => n switch
    {
        1 => Black,
        2 => Red,
        3 => fishcolor,
        4 => Earcolor,
        5 => catcolor,
        6 => fish2color,
        7 => Wolfcolor,
        8 => dr1color,
        _ => dr2color,
    };
}
