<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_boss" tilewidth="64" tileheight="64" tilecount="7" columns="0">
 <terraintypes>
  <terrain name="101404" tile="201"/>
  <terrain name="101401" tile="202"/>
  <terrain name="101402" tile="203"/>
  <terrain name="101403" tile="204"/>
  <terrain name="101405" tile="205"/>
  <terrain name="101406" tile="206"/>
  <terrain name="101407" tile="207"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/golem.svg"/></tile>
 <tile id="1"><image width="64" height="64" source="tiles/beetle-king.svg"/></tile>
 <tile id="2"><image width="64" height="64" source="tiles/mushroom-queen.svg"/></tile>
 <tile id="3"><image width="64" height="64" source="tiles/mushroom-mother.svg"/></tile>
 <tile id="4"><image width="64" height="64" source="tiles/bat-king.svg"/></tile>
 <tile id="5"><image width="64" height="64" source="tiles/golem-amber.svg"/></tile>
 <tile id="6"><image width="64" height="64" source="tiles/beetle-ember.svg"/></tile>
</tileset>
