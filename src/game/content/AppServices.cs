/*
 * Sets up three root objects: the manager with its toast, the sound player with a child source per
 * sound, and the keeper of the advert services. The first two are complete when Build returns. The
 * keeper instead receives templates, so an advert service comes into being only when its
 * template's function runs.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The application-lifetime objects of the scene: configuration, the sound player and the advert services' keeper.</summary>
public static class AppServices
{
    public static void Build(Engine engine)
    {
        BuildManager(engine);
        BuildSoundPlayer(engine);
        var keeper = engine.Create("MakeSingle");
        keeper.AddComponent<MakeSingle>(m =>
        {
            m.BannerAds = Service<BannerAddView>("BannerAds", SceneNames.AddManager);
            m.InterstitialAds = Service<InterstitialAddShow>("InterstitialAds", SceneNames.AddManager2);
            m.RewaredAds = Service<RewardAddShow>("RewaredAds", SceneNames.AddManager3);
        });
    }

    /// <summary>
    /// Pairs the name with a function that creates the object, tags it and attaches a T. The new()
    /// constraint lets AddComponent construct T itself.
    /// </summary>
    static Template Service<T>(string name, string tag) where T : Behaviour, new() => new(name, e =>
    {
        var o = e.Create(name);
        o.Tag = tag;
        o.AddComponent<T>();
        return o;
    });

    static void BuildManager(Engine engine)
    {
        var o = engine.Create("Manager");
        o.AddComponent<Manager>(m => m.banner = OnlineToast.Build(engine, o));
    }

    static void BuildSoundPlayer(Engine engine)
    {
        var o = engine.Create("SoundManger");
        // Gives a sound its own child object, so clip, volume and looping are set separately.
        // PlayOnEnable copies loop: Music alone passes true and starts on being enabled, while the
        // six effects do not.
        SoundSource Source(string name, AudioClip clip, float volume, bool loop = false)
        {
            var child = engine.Create(name, o);
            return child.AddComponent<SoundSource>(s => { s.Clip = clip; s.Volume = volume; s.Loop = loop; s.PlayOnEnable = loop; });
        }
        o.AddComponent<SoundManger>(s =>
        {
            s.checkPoint = Source("CheckPoint", GameSounds.CheckPoint, 0.8f);
            s.levelFinish = Source("LevelFinish", GameSounds.LevelFinish, 0.8f);
            s.levelFail = Source("LevelFail", GameSounds.LevelFail, 0.8f);
            s.btnClick = Source("BtnClick", GameSounds.BtnClick, 0.7f);
            s.powerUp = Source("PowerUp", GameSounds.PowerUp, 0.8f);
            s.keycollect = Source("keycollected", GameSounds.KeyCollected, 0.8f);
            s.bgMusic = Source("Music", GameSounds.Music, 0.35f, loop: true);
        });
    }
}
