/*
 * Turns the billing state into two byte arrays and back. Neither blob carries section tags or
 * lengths, so each loader must read the same fields in the same widths and order as its writer.
 * The loaders update the live products and lists in place. Load replaces the whole task list and
 * LoadGame only swaps the game-side tasks, so a full restore runs Load first and LoadGame after
 * it. Entry counts pass through Count before their loops, so a cut or garbled blob fails early.
 */
using System;
using venmar.util;

namespace game.rules.shop
{
    // The two save blobs: the system blob (every product's state, the system-side tasks, the purchase log,
    // the store section with the receipts, then the pending and delivered coin-pack orders and the game each
    // pending one was bought in) and the game blob (the game-side products' provision flags and the
    // game-side tasks). A blob that ends before a section leaves it empty: the pending orders' games came
    // after the orders, which a blob without them delivers into any game.
    public partial class BillingManager
    {
        /// <summary>
        /// The order of the writes is the format: a new section can only go at the end, where Load
        /// can tell its absence by having no bytes left.
        /// </summary>
        public byte[] Write()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteShort(os, (short)itemList_.Count);
            foreach (BillingItem item in itemList_)
            {
                StreamUtil.WriteShort(os, (short)item.GetId());
                item.Serialize(os);
            }
            WriteTasks(os, false);
            StreamUtil.WriteShort(os, (short)purchaseLog_.Count);
            foreach (PurchaseRecord r in purchaseLog_)
            {
                r.Serialize(os);
            }
            Save(os);
            StreamUtil.WriteInt(os, pendingDeliveries_.Count);
            foreach (PendingDelivery p in pendingDeliveries_)
            {
                StreamUtil.WriteString(os, p.ProductId);
                StreamUtil.WriteString(os, p.OrderId);
            }
            StreamUtil.WriteInt(os, deliveredOrders_.Count);
            foreach (string key in deliveredOrders_)
            {
                StreamUtil.WriteString(os, key);
            }
            // The count is written again although the orders above had it, so that Load can check
            // this section against them. The games stand apart from their orders so that a blob
            // ending before this point still reads.
            StreamUtil.WriteInt(os, pendingDeliveries_.Count);
            foreach (PendingDelivery p in pendingDeliveries_)
            {
                StreamUtil.WriteInt(os, p.Game);
            }
            return os.ToByteArray();
        }

        /// <summary>
        /// Picks one side of the shared task list, system or game, and leaves out tasks no longer
        /// enabled. The filtered array is made first because the count must precede the entries and
        /// match them.
        /// </summary>
        private void WriteTasks(OutputStream os, bool game)
        {
            ApplyTask[] tasks = applyTaskList_.FindAll(t => t.IsGameApply() == game && t.Enable()).ToArray();
            StreamUtil.WriteShort(os, (short)tasks.Length);
            foreach (ApplyTask t in tasks)
            {
                t.Serialize(os);
            }
        }

        /// <summary>
        /// The factory makes plain products; it is called only for stored ids whose slot is empty.
        /// </summary>
        public void Load(byte[] data) => Load(data, true, () => new BillingItem());

        /// <summary>Reads the system blob; the store section only with <paramref name="baseLoad"/>. A short blob raises the end-of-data error.</summary>
        public virtual void Load(byte[] data, bool baseLoad, Func<BillingItem> make)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            // An entry takes at least 6 bytes: 2 for the id and 4 for the state, flags, provision
            // and consuming.
            int n = Count(stream, StreamUtil.ReadShort(stream), 6);
            for (int k = 0; k < n; k++)
            {
                int id = StreamUtil.ReadShort(stream);
                if (id < 0 || id >= ITEM_SLOTS)
                {
                    throw new IllegalFileException("billing blob: product id " + id);
                }
                BillingItem? item = items_[id];
                // An id in range with an empty slot is a product the table lacks. Its record is
                // still read, into a throwaway, so that the next entry starts at the right byte.
                if (item == null)
                {
                    BillingItem throwaway = make();
                    throwaway.Init(k, 0, "", "", "", 0, "");
                    throwaway.Deserialize(stream);
                }
                else
                {
                    item.Deserialize(stream);
                }
            }
            // This drops the game-side tasks too; they come back only through LoadGame.
            applyTaskList_ = new System.Collections.Generic.List<ApplyTask>();
            ReadTasks(stream);
            purchaseLog_ = new System.Collections.Generic.List<PurchaseRecord>();
            int logs = Count(stream, StreamUtil.ReadShort(stream), 22);
            for (int k = 0; k < logs; k++)
            {
                PurchaseRecord r = new PurchaseRecord();
                r.Deserialize(stream);
                purchaseLog_.Add(r);
            }
            // Without baseLoad the receipts and the pending and delivered orders in memory stay as
            // they are.
            if (!baseLoad)
            {
                return;
            }
            Load(stream);
            // Cleared before the end-of-data test, so a blob that stops here leaves both lists
            // empty instead of keeping earlier orders.
            pendingDeliveries_.Clear();
            deliveredOrders_.Clear();
            if (stream.Available() <= 0)
            {
                return;
            }
            int pending = Count(stream, StreamUtil.ReadInt(stream), 8);
            // Held aside because an order's game comes only after the delivered orders; each
            // PendingDelivery is built once both halves are known.
            System.Collections.Generic.List<(string, string)> orders = new System.Collections.Generic.List<(string, string)>();
            for (int k = 0; k < pending; k++)
            {
                string p = StreamUtil.ReadString(stream) ?? "";
                orders.Add((p, StreamUtil.ReadString(stream) ?? ""));
            }
            int delivered = Count(stream, StreamUtil.ReadInt(stream), 4);
            for (int k = 0; k < delivered; k++)
            {
                deliveredOrders_.Add(StreamUtil.ReadString(stream) ?? "");
            }
            int[] games = new int[pending];
            // -1 stands for no recorded game and remains when the blob ends before the games.
            Array.Fill(games, -1);
            if (stream.Available() > 0)
            {
                int counted = Count(stream, StreamUtil.ReadInt(stream), 4);
                if (counted != pending)
                {
                    throw new IllegalFileException("billing blob: " + counted + " games of " + pending + " pending orders");
                }
                for (int k = 0; k < counted; k++)
                {
                    games[k] = StreamUtil.ReadInt(stream);
                }
            }
            for (int k = 0; k < pending; k++)
            {
                pendingDeliveries_.Add(new PendingDelivery(orders[k].Item1, orders[k].Item2, games[k]));
            }
        }

        // A count that the bytes left cannot hold, at the least bytes an entry takes, is the end of the data.
        private static int Count(InputStream stream, int n, int minBytes)
        {
            // The product is taken as long because an int would wrap: 1,000,000,000 entries of 4
            // bytes would give -294,967,296 and pass the test. A count of zero passes even with
            // nothing left.
            if (n < 0 || (long)n * minBytes > stream.Available())
            {
                throw new EOFException("billing blob: " + n + " entries with " + stream.Available() + " bytes left");
            }
            return n;
        }

        private void ReadTasks(InputStream stream)
        {
            int tasks = Count(stream, StreamUtil.ReadShort(stream), 10);
            for (int k = 0; k < tasks; k++)
            {
                ApplyTask t = new ApplyTask();
                t.Deserialize(stream);
                // Tested only after the task is read, so a dropped one still uses up its bytes.
                // The rest are appended, so the caller must first clear the side being loaded.
                if (t.Enable())
                {
                    applyTaskList_.Add(t);
                }
            }
        }

        public byte[] WriteGame()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteBoolean(os, confirm_);
            System.Collections.Generic.List<BillingItem> game = GetItemList(true);
            StreamUtil.WriteInt(os, game.Count);
            foreach (BillingItem item in game)
            {
                // Ids and the count are ints here but shorts in the system blob, so the two
                // product sections cannot share a reader.
                StreamUtil.WriteInt(os, item.GetId());
                StreamUtil.WriteBoolean(os, item.provision_);
            }
            WriteTasks(os, true);
            return os.ToByteArray();
        }

        public virtual void LoadGame(byte[] data)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            confirm_ = StreamUtil.ReadBoolean(stream);
            // Removed before ReadTasks appends, so loading twice does not double the game-side
            // tasks; the system-side ones stay.
            applyTaskList_.RemoveAll(t => t.IsGameApply());
            int n = Count(stream, StreamUtil.ReadInt(stream), 5);
            for (int k = 0; k < n; k++)
            {
                int id = StreamUtil.ReadInt(stream);
                bool provision = StreamUtil.ReadBoolean(stream);
                // Unlike Load, an id out of range is skipped, not refused. Both fields are already
                // read, so the stream stays in step. The flag set here replaces the one Load took
                // from the system blob.
                if (id >= 0 && id < ITEM_SLOTS && items_[id] is BillingItem item)
                {
                    item.provision_ = provision;
                }
            }
            ReadTasks(stream);
        }
    }
}
