/*
 * Counts down the uses of a bought coin product and ties them to the age of its purchase. The
 * count is held here, while the purchase time is read from the parent item on each call, so
 * validity is computed afresh and not stored. Spending and checked reads go through that validity
 * first. Only the counters are serialized, so whoever loads a record must attach the parent
 * itself, as MyBilling.LoadConsumeInfo does.
 */
using System;
using System.Globalization;
using venmar.util;
using game.rules.core;

namespace game.rules.shop
{
    /// <summary>The remaining uses and the validity of a bought consumable (180 days, except in English, where it never runs out).</summary>
    public sealed class ConsumeInfo
    {
        public const int BONUS_RATIO = 25;
        public const string VALID = "有効期間です";
        public const string VALID_DAYS = "有効期間 <0>日";
        public const string VALID_TIME = "有効期間 <0>:<1>:<2>";

        public BillingItem? parent_;
        public int consumeLifeNow_;
        public int consumeLifeMax_;
        public int bonusValue_;
        public int apply_;

        public ConsumeInfo()
        {
        }

        public ConsumeInfo(BillingItem parent, int bonus)
        {
            parent_ = parent;
            // Other product types leave the counters at zero, so IsConsume stays false for them.
            if (parent.GetProvisionType() == MyBilling.COIN_PRODUCT)
            {
                bonusValue_ = bonus;
                consumeLifeMax_ = parent.GetProvisionValue();
                // The bonus counts on top of the maximum: a value of 100 with a bonus of 25 starts
                // at 125.
                consumeLifeNow_ = bonus + consumeLifeMax_;
            }
        }

        public long GetPurchaseTime() => parent_ != null && parent_.GetState() == BillingItem.STATE_PURCHASED && parent_.GetPurchase() is Purchase p ? p.mPurchaseTime : 0;

        /// <summary>Seconds of validity left: 0 once over, 1 in English (never runs out).</summary>
        public long GetValidityPeriod()
        {
            long t0 = GetPurchaseTime();
            // Tested before the language, so an item without a purchase has no validity in English
            // either.
            if (t0 < 1)
            {
                return 0;
            }
            if (Language.English())
            {
                return 1;
            }
            long elapsed = ClockTime.GetTime() - t0;
            // The limit is 180 days in milliseconds plus one second; an elapsed 15552000999 still
            // divides down to 0, so the result never goes negative.
            return elapsed < 15552001000L ? 15552000L - elapsed / 1000 : 0;
        }

        public bool IsValidityPeriod() => GetValidityPeriod() > 0;

        public string GetValidityPeriodStr()
        {
            if (Language.English())
            {
                return "";
            }
            long p = GetValidityPeriod();
            if (p < 1)
            {
                return Texts.LT(VALID);
            }
            CultureInfo inv = CultureInfo.InvariantCulture;
            if (p >= 86400)
            {
                // A started day counts as a whole one: 90000 seconds show as 2.
                return Texts.LT(VALID_DAYS, (p / 86400 + 1).ToString(inv));
            }
            // Under a day, tabs separate the three values: 3725 seconds give 1, 02 and 05.
            return Texts.LT(VALID_TIME, (p / 3600).ToString(inv) + "\t" + (p / 60 % 60).ToString("00", inv) + "\t" + (p % 60).ToString("00", inv));
        }

        public int GetConsumeLife(bool chValidityPeriod) => chValidityPeriod && GetValidityPeriod() < 1 ? 0 : consumeLifeNow_;

        /// <summary>Uses <paramref name="sub"/>; answers the part that was not available (all of it once the validity is over).</summary>
        public int SubConsumeLife(int sub)
        {
            if (GetValidityPeriod() < 1)
            {
                return sub;
            }
            consumeLifeNow_ -= sub;
            if (consumeLifeNow_ > 0)
            {
                return 0;
            }
            // With 3 uses left, taking 5 reaches -2, so 2 is returned and the count is reset to 0.
            int rest = Math.Abs(consumeLifeNow_);
            consumeLifeNow_ = 0;
            return rest;
        }

        public int GetConsumeMax() => consumeLifeMax_;
        public int GetConsumeBonus() => bonusValue_;

        public void AddConsumeBonus(int value)
        {
            bonusValue_ = value;
            consumeLifeNow_ += value;
        }

        public bool IsConsume() => consumeLifeMax_ > 0;
        public bool IsAppli() => apply_ != 0;
        public void Apply() => apply_ = 1;

        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, consumeLifeNow_);
            StreamUtil.WriteInt(os, consumeLifeMax_);
            StreamUtil.WriteInt(os, bonusValue_);
            StreamUtil.WriteInt(os, apply_);
        }

        public void Deserialize(InputStream stream)
        {
            // Must read in the order Serialize writes.
            consumeLifeNow_ = StreamUtil.ReadInt(stream);
            consumeLifeMax_ = StreamUtil.ReadInt(stream);
            bonusValue_ = StreamUtil.ReadInt(stream);
            apply_ = StreamUtil.ReadInt(stream);
        }
    }
}
