/*
 * Switches scene objects only: GetKey shows three keys and their holder and hides two buttons,
 * leaving keycount and the saved prefs unchanged.
 */
using Quillop.Platform;

namespace Quillop;

public sealed partial class PlayerMove
{
    /// <summary>
    /// Needs at least three entries before GetKey runs; with fewer, indexing throws before the
    /// holder shows or the buttons hide.
    /// </summary>
    public SceneObject[] keyshow = Array.Empty<SceneObject>();
    public SceneObject keyshowholder = null!, buykeybutton = null!, notcollectbt = null!;
    public bool isGetkey;

    /// <summary>The key video closed: three more keys for the remaining boxes.</summary>
    public void GetKey()
    {
        keyshow[0].SetActive(true);
        keyshow[1].SetActive(true);
        keyshow[2].SetActive(true);
        keyshowholder.SetActive(true);
        buykeybutton.SetActive(false);
        notcollectbt.SetActive(false);
    }
}
