using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Xunit;
using game.screens;
using game.screens.online;
using game.screens.shop;

namespace game.tests.screens
{
    /// <summary>The page tables of the forms that serve several window types: the friend form's and the coin shop's.</summary>
    [Collection("Core")]
    public sealed class FormPageTablesTests
    {
        // The TYPE_ constants of a form, by number.
        private static Dictionary<int, string> TypeConstants(Type form) => form.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.StartsWith("TYPE_", StringComparison.Ordinal) && f.FieldType == typeof(int))
            .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);

        private static void EveryTypeHasItsRowAndPage<TForm, TPage>(PageTable<TForm, TPage> table, Func<int, TForm> make, Func<TForm, TPage?> page, Func<TPage, TForm> formOf, string folder)
            where TForm : class
            where TPage : class
        {
            Dictionary<int, string> constants = TypeConstants(typeof(TForm));
            // a row for each constant, in the order of the numbers, and none without its constant
            Assert.Equal(constants.Count, table.Rows.Count);
            for (int type = 0; type < table.Rows.Count; type++)
            {
                Assert.Equal((type, constants[type]), (table.Rows[type].Type, table.Rows[type].Name));
                TForm form = make(type);
                TPage p = Assert.IsAssignableFrom<TPage>(page(form));
                Assert.Same(form, formOf(p));
                Assert.Equal(folder, p.GetType().Namespace);
            }
            // a type outside the table has no page, and the form does nothing of any
            Assert.Null(table.RowOf(-1));
            Assert.Null(table.RowOf(table.Rows.Count));
            Assert.Null(page(make(table.Rows.Count)));
        }

        [Fact]
        public void Every_friend_window_type_has_its_row_and_its_page_made_with_the_form()
            => EveryTypeHasItsRowAndPage(FriendForm.Pages, t => new FriendForm(t), f => f.Screen, p => p.Form, "game.screens.online");

        [Fact]
        public void Every_coin_shop_type_has_its_row_and_its_page_made_with_the_form()
            => EveryTypeHasItsRowAndPage(BillingForm.Pages, t => new BillingForm(t), f => f.Screen, p => p.Form, "game.screens.shop");

        [Fact]
        public void A_page_table_out_of_the_order_of_its_numbers_is_refused()
        {
            InvalidOperationException e = Assert.Throws<InvalidOperationException>(() => new PageTable<FriendForm, FriendPage>(
                new(FriendForm.TYPE_INPUT_NAME, nameof(FriendForm.TYPE_INPUT_NAME), f => new RegisterPage(f)),
                new(FriendForm.TYPE_SEARCH, nameof(FriendForm.TYPE_SEARCH), f => new SearchPage(f))));
            Assert.Contains("TYPE_SEARCH", e.Message, StringComparison.Ordinal);
        }
    }
}
