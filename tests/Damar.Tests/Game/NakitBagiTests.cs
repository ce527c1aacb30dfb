using Damar.Engine.Serialization;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>The wallet's balances announce their changes, and the save keeps the wallet as it always wrote it.</summary>
public class NakitBagiTests
{
    [Fact]
    public void The_stored_form_of_the_wallet_is_its_three_balances_in_order()
    {
        var n = new Nakit { baslangicNakdi = 1.5, buzNakdi = 2, colNakdi = 3e20 };
        string json = JsonRecord.Serialize(n);
        Assert.Equal("{\"baslangicNakdi\":1.5,\"buzNakdi\":2,\"colNakdi\":3E+20}", json);
        var back = JsonRecord.Deserialize<Nakit>(json);
        Assert.Equal((1.5, 2.0, 3e20), (back.baslangicNakdi, back.buzNakdi, back.colNakdi));
    }

    [Fact]
    public void Every_payment_is_heard_on_its_continent_even_one_that_leaves_the_balance_as_it_was()
    {
        var n = new Nakit(100);
        var heard = new List<(Kita, double)>();
        n.Baslangic.ValueChanged += e => heard.Add((Kita.Baslangic, e.NewValue));
        n.Buz.ValueChanged += e => heard.Add((Kita.Buz, e.NewValue));
        n.Col.ValueChanged += e => heard.Add((Kita.Col, e.NewValue));

        n.SetNakit(50, Kita.Buz);
        n.SetNakit(0, Kita.Col);           // nothing paid: what shows the wallet still looks again
        n.SetNakit(double.NaN, Kita.Baslangic);
        n.SetNakit(5, (Kita)7);            // no such continent: no balance, nobody told
        n.Al(new Nakit { baslangicNakdi = 100, buzNakdi = 150, colNakdi = 1 });

        Assert.Equal([(Kita.Buz, 150), (Kita.Col, 100), (Kita.Baslangic, 100), (Kita.Col, 1)], heard);
    }
}
