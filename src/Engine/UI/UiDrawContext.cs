namespace Pairfall.Engine.UI;

/// <summary>What the UI above a graphic passes down while a draw list is built.</summary>
public readonly struct UiDrawContext
{
    public UiDrawContext(float scaleFactor, float alpha, float grey = 0f, float brightness = 0f)
    {
        ScaleFactor = scaleFactor;
        Alpha = alpha;
        Grey = grey;
        Brightness = brightness;
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; }

    /// <summary>The product of the canvas groups' alphas above.</summary>
    public float Alpha { get; }

    /// <summary>The grey-scale amount of the graphic being drawn.</summary>
    public float Grey { get; }

    public float Brightness { get; }

    public UiDrawContext WithEffect(float grey, float brightness) => new(ScaleFactor, Alpha, grey, brightness);
}
