using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The one copy of a service behaviour that lasts the whole run of the application: the first made claims the
/// singleton and survives scene reloads, and a copy met in a reloaded scene destroys its object.
/// </summary>
public static class RunCopy
{
    public static void Claim<T>(ref T instance, T candidate) where T : Behaviour
    {
        if (!GameServices.IsLive(instance))
        {
            instance = candidate;
            candidate.Engine.KeepOnLoad(candidate.SceneObject);
        }
        else
        {
            candidate.Destroy(candidate.SceneObject);
        }
    }
}
