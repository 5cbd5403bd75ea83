namespace Quillop.Platform;

/// <summary>One play as the recording backend saw it: which source, which clip, how, and in which frame.</summary>
public readonly record struct AudioPlay(SoundSource Source, AudioClip Clip, bool OneShot, bool Loop, float Volume, bool Muted, int Frame);
