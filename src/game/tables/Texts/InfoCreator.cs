namespace Tovrin.Game.Tables;

/// <summary>The credits roll: timings in seconds, default line gap and font size, and the lines.</summary>
public sealed class InfoCreator
{
    public float scene_fade_time;
    public float title_image_appear_time;
    public float title_image_keep_time;
    public float title_image_fade_time;
    public float next_line_interval_default;
    public int font_size_default;
    public float scroll_speed;
    public float scroll_finish_wait_time;
    public List<InfoCreatorText> textLst = new();
}

/// <summary>One credits line: a built-in text number; a gap or size of 0 takes the roll's default.</summary>
public sealed class InfoCreatorText
{
    public int localTextNo;
    public float next_line_interval;
    public int font_size;
}
