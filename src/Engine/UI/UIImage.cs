namespace TileTiers.Engine;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Corners kept at their size (the sprite's border), edges and centre stretched.</summary>
    Sliced,
}

/// <summary>A sprite on the canvas, optionally filled only partly (a progress bar, a radial timer).</summary>
public sealed class UIImage : UIGraphic
{
    Sprite? sprite;
    float fillAmount = 1f;
    FillMethod fillMethod;
    int fillOrigin;
    bool fillClockwise = true;
    ImageType imageType;
    bool preserveAspect;

    public Sprite? Sprite { get => sprite; set { sprite = value; MarkDrawChanged(); } }

    /// <summary>0 … 1, clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v != fillAmount) { fillAmount = v; MarkDrawChanged(); }
        }
    }

    public FillMethod FillMethod { get => fillMethod; set { fillMethod = value; MarkDrawChanged(); } }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => fillOrigin; set { fillOrigin = value; MarkDrawChanged(); } }

    public bool FillClockwise { get => fillClockwise; set { fillClockwise = value; MarkDrawChanged(); } }
    public ImageType ImageType { get => imageType; set { imageType = value; MarkDrawChanged(); } }
    public bool PreserveAspect { get => preserveAspect; set { preserveAspect = value; MarkDrawChanged(); } }
}
