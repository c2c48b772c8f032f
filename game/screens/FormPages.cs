using System;
using System.Collections.Generic;

namespace game.screens
{
    /// <summary>
    /// One row of a form's page table: a window type of the form, the name of its constant and the page class
    /// that serves it, made from the form.
    /// </summary>
    public sealed record PageRow<TForm, TPage>(int Type, string Name, Func<TForm, TPage> Make)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The page table of a form that is not a sub-screen but serves several window types by a type number of its
    /// own, as the friend form and the coin shop do: one row per type, in the order of the numbers, each giving
    /// the type its page class. It is the same shape as the sub-screens' type table (SubForm.Types.cs): the form
    /// is what openers know (its constructors, its type constants and the fields they set); it makes its page
    /// from its type's row as it is made, keeps what every type shares, and runs the page's steps after its own.
    /// </summary>
    public sealed class PageTable<TForm, TPage>
        where TPage : class
    {
        private readonly PageRow<TForm, TPage>[] rows_;

        public PageTable(params PageRow<TForm, TPage>[] rows)
        {
            for (int i = 0; i < rows.Length; i++)
            {
                if (rows[i].Type != i)
                {
                    throw new InvalidOperationException("the page table of " + typeof(TForm).Name + " is out of order at " + rows[i].Name);
                }
            }
            rows_ = rows;
        }

        /// <summary>The rows, indexed by type.</summary>
        public IReadOnlyList<PageRow<TForm, TPage>> Rows => rows_;

        /// <summary>The row of <paramref name="type"/>; none outside the table.</summary>
        public PageRow<TForm, TPage>? RowOf(int type) => type >= 0 && type < rows_.Length ? rows_[type] : null;

        /// <summary>The page of <paramref name="type"/> for <paramref name="form"/>; none for a type outside the table.</summary>
        public TPage? Make(TForm form, int type) => RowOf(type)?.Make(form);
    }
}
