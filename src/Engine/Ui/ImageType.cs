namespace Engine.Ui;

/// <summary>How an image fills its box.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the box; a sprite with a border is drawn nine-sliced, its corners kept at their size.</summary>
    Simple,
    /// <summary>Only the part given by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/> is drawn.</summary>
    Filled,
}
