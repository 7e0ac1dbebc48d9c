/*
 * Turns operators' notice definitions into mails and keeps the mailbox list with its expiry rules.
 * loadConfig fetches the definitions into configMailNotice; checkMakeNoticeMail then compares each
 * with the game clock and with noticeLastMakeDay, and adds the due ones through makeMail. Times
 * are compared as plain numbers whose digits run from year to minute or hour, so a larger number
 * is a later time. load appends to mailLst without emptying it, so init should run first; init
 * leaves the notice definitions alone, since only loadConfig clears them.
 */
using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Data;

namespace Tovrin.Game.State;

/// <summary>
/// Fetches the operators' notice mail document. The callback gets the answer's text, or "" when the request failed
/// in any way, so that the login never waits for ever.
/// </summary>
public interface INoticeMailSource
{
    /// <summary>
    /// The implementation has to call onText even on failure, as loadConfig has no timeout of its
    /// own and its caller is told nothing until then.
    /// </summary>
    void fetch(Action<string> onText);
}

public static partial class Data
{
    /// <summary>
    /// The mailbox: mails from the operators' notices, from shop purchases and from leaderboard rewards, each with an
    /// optional expiry (yyMMddHHmm of the game clock) and items to collect.
    /// </summary>
    public static class Mail
    {
        public static readonly OrderedMap<int, InfoMailNoticeItem> configMailNotice = new();
        /// <summary>
        /// Maps a notice number to the day of the month, from today, on which its mail was last
        /// made. Real days start at 1, so 0 can mean never.
        /// </summary>
        public static readonly OrderedMap<int, int> noticeLastMakeDay = new();
        public static readonly List<DataMail> mailLst = new();
        public static INoticeMailSource? noticeSource;

        /// <summary>Fetches the notice definitions; the callback gets true when the document was read whole.</summary>
        public static void loadConfig(Action<bool> actionComplete)
        {
            // Old definitions go before the request starts, so a failed fetch leaves none rather
            // than outdated ones.
            configMailNotice.Clear();
            if (noticeSource == null)
            {
                actionComplete(false);
                return;
            }
            noticeSource.fetch(text => actionComplete(readConfig(text)));
        }

        /// <summary>Reads the notice document; definitions read before a fault stay.</summary>
        public static bool readConfig(string? text)
        {
            // The source reports failure as an empty text, which ends here as false.
            if (string.IsNullOrEmpty(text)) return false;
            try
            {
                var launching = JsonNode.Parse(text)["launching"];
                if (!launching.IsObject) return false;
                foreach (var (_, value) in launching.Members)
                {
                    var notice = readNotice(value);
                    // The key is the notice's own number, not its member name in the document. A
                    // repeated number stops the reading; as the map is not cleared here, reading
                    // the same document twice also returns false.
                    if (!configMailNotice.TryAdd(notice.no, notice)) return false;
                }
                return true;
            }
            catch (Exception e) when (e is FormatException or System.Text.Json.JsonException)
            {
                Log.Error("mail notice config: " + e.Message);
                return false;
            }
        }

        /// <summary>
        /// Any field of the wrong kind throws before the notice is added, so a half-read notice
        /// never reaches the map. readConfig catches the exception and stops there, which also
        /// leaves out the notices after it.
        /// </summary>
        static InfoMailNoticeItem readNotice(JsonNode n)
        {
            if (!n.IsObject) throw new FormatException("a notice is not an object");
            return new InfoMailNoticeItem
            {
                no = (int)number(n, "no", int.MinValue, int.MaxValue),
                mail_title_text_no = (int)number(n, "mail_title_text_no", int.MinValue, int.MaxValue),
                mail_description_text_no = (int)number(n, "mail_description_text_no", int.MinValue, int.MaxValue),
                mail_send_date = (int)number(n, "mail_send_date", int.MinValue, int.MaxValue),
                mail_send_expire_date = (int)number(n, "mail_send_expire_date", int.MinValue, int.MaxValue),
                daily_refresh = flag(n, "daily_refresh"),
                expiration_absolute_period = (uint)number(n, "expiration_absolute_period", 0, uint.MaxValue),
                expiration_period = (int)number(n, "expiration_period", int.MinValue, int.MaxValue),
                item_1_no = (int)number(n, "item_1_no", int.MinValue, int.MaxValue),
                item_1_amount = text(n, "item_1_amount"),
                item_2_no = (int)number(n, "item_2_no", int.MinValue, int.MaxValue),
                item_2_amount = text(n, "item_2_amount"),
                item_3_no = (int)number(n, "item_3_no", int.MinValue, int.MaxValue),
                item_3_amount = text(n, "item_3_amount"),
            };
        }

        /// <summary>
        /// Reads null as 0, which the notice rules take as "not set". The range is checked here so
        /// that the casts in readNotice cannot cut a value: -1 for expiration_absolute_period
        /// throws instead of becoming a huge uint.
        /// </summary>
        static long number(JsonNode n, string key, long min, long max)
        {
            var v = n[key];
            if (v.IsNull) return 0;
            if (v.Kind != JsonKind.Number || !v.TryLong(out long x) || x < min || x > max) throw new FormatException(key + " is not a fitting number");
            return x;
        }

        static bool flag(JsonNode n, string key)
        {
            var v = n[key];
            if (v.IsNull) return false;
            if (v.Kind != JsonKind.Bool) throw new FormatException(key + " is not true or false");
            return v.AsBool();
        }

        /// <summary>
        /// Null stays null, and checkMakeNoticeMail skips an item whose amount is null or empty.
        /// </summary>
        static string? text(JsonNode n, string key)
        {
            var v = n[key];
            if (v.IsNull) return null;
            if (v.Kind != JsonKind.String) throw new FormatException(key + " is not a text");
            return v.AsString();
        }

        /// <summary>
        /// Without the delivery days every notice counts as never made, so load must restore them
        /// before checkMakeNoticeMail runs, or one-time mails would be made again.
        /// </summary>
        public static void init()
        {
            noticeLastMakeDay.Clear();
            mailLst.Clear();
        }

        /// <summary>
        /// 14:30 on 5 March of year 27 gives 2703051430. That is above int.MaxValue, hence the
        /// uint; the hour form below has two digits fewer and fits an int.
        /// </summary>
        static uint minuteStamp(DateTime t) => uint.Parse(t.ToString("yyMMddHHmm", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

        static int hourStamp(DateTime t) => int.Parse(t.ToString("yyMMddHH", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

        /// <summary>
        /// The day of the month, turning over at the reset hour instead of midnight: with a reset
        /// hour of 5, 04:30 on the 10th still gives 9.
        /// </summary>
        static int today => GlobalTime.now.AddHours(-(Config.settings?.resetHour ?? 0)).Day;

        /// <summary>
        /// 0 means the mail never expires. The expiry minute itself already counts as expired.
        /// </summary>
        static bool expired(uint expire, uint now) => expire != 0 && expire <= now;

        public static void load(ServerDataValue doc)
        {
            uint now = minuteStamp(GlobalTime.now);
            foreach (var m in doc.mail.items)
            {
                // Mails that ran out while the player was away are not brought back.
                if (expired(m.expire, now)) continue;
                var mail = new DataMail { title_text_no = m.title_no, desc_text_no = m.desc_no, expire_date = m.expire, iscache = m.cache > 0 };
                foreach (var i in m.items) mail.itemLst.Add(new DataMailItem { itemNo = i.id, amount = InfiniteNumber.parse(i.cnt) });
                mailLst.Add(mail);
            }
            foreach (var e in doc.mail.makeInfo) noticeLastMakeDay[e.id] = e.lastday;
        }

        /// <summary>Writes the mails that have not expired and the notice delivery days.</summary>
        public static void saveTest(ServerDataValue doc)
        {
            doc.mail.makeInfo.Clear();
            foreach (var (id, day) in noticeLastMakeDay) doc.mail.makeInfo.Add(new OwnMailItemMake { id = id, lastday = day });
            uint now = minuteStamp(GlobalTime.now);
            doc.mail.items.Clear();
            foreach (var m in mailLst)
            {
                // The expired mail is only left out of the document; it stays in mailLst until
                // checkMakeNoticeMail removes it.
                if (expired(m.expire_date, now)) continue;
                var saved = new OwnMailItem { title_no = m.title_text_no, desc_no = m.desc_text_no, expire = m.expire_date, cache = m.iscache ? 1 : 0 };
                foreach (var i in m.itemLst) saved.items.Add(new OwnCount { id = i.itemNo, cnt = i.amount.ToString() });
                doc.mail.items.Add(saved);
            }
        }

        public static void setNoti()
        {
            ContentNoti.check_mail();
            ContentNoti.check_mail_reward();
        }

        /// <summary>The earlier of a relative end (hours from now, when 1 or more) and an absolute yyMMddHH end (when not 0); 0 for never.</summary>
        public static uint expiryOf(int hours, uint absoluteHour)
        {
            uint end = 0;
            if (hours >= 1) end = minuteStamp(GlobalTime.now.AddHours(hours));
            if (absoluteHour != 0)
            {
                // Adding two zero digits for the minutes puts the hour on the same scale as end.
                // At 14:30 on 5 March of year 27, 24 hours gives 2703061430 and an absolute
                // 27030600 gives 2703060000, so the absolute end wins.
                uint abs = absoluteHour * 100;
                end = end == 0 ? abs : Math.Min(end, abs);
            }
            return end;
        }

        /// <summary>
        /// A daily notice is due once per game day, any other only while it was never made (last is
        /// 0). Both ends are exclusive: with an end of 27030515 the notice is due through 14:59 and
        /// no longer at 15:00. Testing the absolute expiry here keeps a mail from being made
        /// already expired.
        /// </summary>
        static bool due(InfoMailNoticeItem n, int now8, int day, int last) =>
            now8 >= n.mail_send_date
            && !(n.daily_refresh && last == day)
            && !(!n.daily_refresh && last > 0)
            && !(n.expiration_absolute_period != 0 && now8 >= n.expiration_absolute_period)
            && !(n.mail_send_expire_date > 0 && now8 >= n.mail_send_expire_date);

        /// <summary>Drops expired mails and makes every notice mail that is due.</summary>
        public static void checkMakeNoticeMail()
        {
            var now = GlobalTime.now;
            int now8 = hourStamp(now);
            uint now10 = minuteStamp(now);
            int day = today;
            mailLst.RemoveAll(m => expired(m.expire_date, now10));
            bool made = false;
            // The loop runs over a copy, so a change to the definitions during mail making would
            // not break the enumeration.
            foreach (var n in configMailNotice.Values.ToArray())
            {
                int last = noticeLastMakeDay.TryGetValue(n.no, out int d) ? d : 0;
                if (!due(n, now8, day, last)) continue;
                var items = new List<DataMailItem>();
                // Item slots without a positive number or an amount are skipped; a notice with no
                // usable slot still becomes a mail, with text only.
                foreach (var (no, amount) in new[] { (n.item_1_no, n.item_1_amount), (n.item_2_no, n.item_2_amount), (n.item_3_no, n.item_3_amount) })
                    if (no > 0 && !string.IsNullOrEmpty(amount)) items.Add(new DataMailItem { itemNo = no, amount = InfiniteNumber.parse(amount) });
                makeMail(n.mail_title_text_no, n.mail_description_text_no, expiryOf(n.expiration_period, n.expiration_absolute_period), false, items.ToArray());
                // The day is recorded before the save below, so the saved data holds both the mail
                // and the mark that stops it from being made again.
                noticeLastMakeDay[n.no] = day;
                made = true;
            }
            // One save covers all mails of this pass, and a pass that made none does not save.
            if (made) StateHooks.savePlayerDataLocal?.Invoke();
        }

        /// <summary>Whether a notice is due that was never made (the mailbox's red dot).</summary>
        public static bool checkNewMail()
        {
            int now8 = hourStamp(GlobalTime.now);
            int day = today;
            foreach (var n in configMailNotice.Values)
            {
                bool made = noticeLastMakeDay.TryGetValue(n.no, out int last);
                // A daily notice that was made on an earlier day is due again but does not count
                // here, because it already has an entry.
                if (due(n, now8, day, made ? last : 0) && !made) return true;
            }
            return false;
        }

        /// <summary>
        /// Adds a mail from any origin; an expireDate of 0 keeps it for ever. The array is copied
        /// into a new list, though the item objects in it are shared with the caller. Nothing is
        /// saved here, so that is up to the caller.
        /// </summary>
        public static void makeMail(int titleTextNo, int descTextNo, uint expireDate, bool iscache, DataMailItem[] items)
        {
            mailLst.Add(new DataMail { title_text_no = titleTextNo, desc_text_no = descTextNo, expire_date = expireDate, iscache = iscache, itemLst = new List<DataMailItem>(items) });
            ContentNoti.check_mail_reward();
        }

        public static void clearMail() => mailLst.Clear();

        /// <summary>
        /// The event is raised after the removal, so handlers see the list without the mail. It is
        /// raised even when the mail was not in the list.
        /// </summary>
        public static void removeMail(DataMail data)
        {
            mailLst.Remove(data);
            GlobalEvent.onRemoveMail?.Invoke(data);
        }
    }
}
