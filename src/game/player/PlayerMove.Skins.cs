namespace Quillop;

public sealed partial class PlayerMove
{
    /// <summary>Skin mode: 1 the shop character's look, 2 the animal skin won in the chest room.</summary>
    public int Selectanimal;

    /// <summary>The selected animal, 1 to 9; 0 while none has been won.</summary>
    public int PlayerSelect;
}
