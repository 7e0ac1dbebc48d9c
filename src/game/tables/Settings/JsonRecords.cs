namespace Tovrin.Game.Tables;

/// <summary>
/// One operator notice mail of the remote mail configuration. Times are yyMMddHH as a decimal number; an item is
/// attached when its number is above 0 and its amount text is not empty.
/// </summary>
public sealed class InfoMailNoticeItem
{
    public int no;
    public int mail_title_text_no;
    public int mail_description_text_no;
    public int mail_send_date;
    /// <summary>Last time of sending; below 1 means none.</summary>
    public int mail_send_expire_date;
    public bool daily_refresh;
    /// <summary>Fixed expiry; 0 means none.</summary>
    public uint expiration_absolute_period;
    /// <summary>Expiry in hours after receipt; below 1 means none.</summary>
    public int expiration_period;
    public int item_1_no;
    public string? item_1_amount;
    public int item_2_no;
    public string? item_2_amount;
    public int item_3_no;
    public string? item_3_amount;
}

/// <summary>One side of the save-choice screen.</summary>
public sealed class InfoSelectAccount
{
    public string? id;
    public string? nick_name;
    public int difficult;
    public int stage_pack_no;
    /// <summary>Combat power as display text.</summary>
    public string? power;
}
