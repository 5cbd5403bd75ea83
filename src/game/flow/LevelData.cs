/*
 * Carries a colour pair from level to level through GameController and offers keys one at a time.
 * OnStart settles this level's colour and the next, tints both object lists and fills key from
 * keyHolder's children. OnFrame then uses PlayerMove's three key images and the static isselectkey
 * to decide whether a key appears.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>On a level template's root: takes the level colour, previews the next level's colour, dresses the ocean, shows the next key.</summary>
public sealed class LevelData : Behaviour
{
    /// <summary>A key has been shown since the last level completion; kept for the whole run of the application.</summary>
    public static bool isselectkey;

    public SceneObject[] changeColorObj = Array.Empty<SceneObject>();
    public SceneObject[] nextLevelObj = Array.Empty<SceneObject>();
    public SceneObject keyHolder = null!;
    public SceneObject ocean = null!;

    public int number;
    public SceneObject[] key = Array.Empty<SceneObject>();
    public int Totalkey;

    readonly List<MeshRenderer> renderers = new();

    protected override void OnStart()
    {
        var game = GameController.instance;
        int next;
        // A set isGameCoti reuses the stored pair and is cleared here. Otherwise the pair moves
        // on: with nextLevelColor 5, this level and colorNo take 5, and a new draw becomes the
        // next colour.
        if (game.isGameCoti)
        {
            number = game.colorNo;
            game.isGameCoti = false;
            next = game.nextLevelColor;
        }
        else
        {
            number = game.nextLevelColor;
            game.colorNo = number;
            game.nextLevelColor = Random.Range(0, ColorManager.PlatfromColor.Length);
            next = game.nextLevelColor;
        }
        TintAll(changeColorObj, ColorManager.PlatfromColor[number]);
        TintAll(nextLevelObj, ColorManager.PlatfromColor[next]);

        ocean.GetComponent<MeshRenderer>()!.Material.SetTexture("_MainTex", game.oceanTexture[game.oceneColor]);

        // Child order sets the index ShowKey uses, which runs from 0 to 2.
        Totalkey = keyHolder.ChildCount;
        key = new SceneObject[Totalkey];
        for (int i = 0; i < Totalkey; i++) key[i] = keyHolder.GetChild(i);
    }

    void TintAll(SceneObject[] objects, Rgba color)
    {
        foreach (var o in objects)
        {
            renderers.Clear();
            o.GetComponents(renderers);
            foreach (var r in renderers) ColorManager.Tint(r.Material, color);
        }
    }

    protected override void OnFrame()
    {
        var keys = PlayerMove.instance.keyimg;
        // One active image, the first, leads to key[1]; all three active show none. ShowKey raises
        // isselectkey, which stops the later tests.
        bool k0 = keys[0].ActiveSelf, k1 = keys[1].ActiveSelf, k2 = keys[2].ActiveSelf;
        if (!isselectkey && !k0 && !k1 && !k2) ShowKey(0);
        if (!isselectkey && k0 && !k1 && !k2) ShowKey(1);
        if (!isselectkey && k0 && k1 && !k2) ShowKey(2);
        var game = GameController.instance;
        // Cleared after the tests, so another key appears in a later frame at the earliest.
        if (game.isloadlevelnext)
        {
            game.isloadlevelnext = false;
            isselectkey = false;
        }
    }

    void ShowKey(int index)
    {
        isselectkey = true;
        key[index].SetActive(true);
    }

    protected override void OnDisable() => GameServices.Application.RequestMemoryCollection();
}
