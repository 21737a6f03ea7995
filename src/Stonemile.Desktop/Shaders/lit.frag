in vec4 lit;
out vec4 pixel;

#ifdef SHADOW_MAP
uniform sampler2DShadow shadowMap;
in vec3 shaded;
in vec3 inSun;

void main()
{
    float reach = 1.1 / float(textureSize(shadowMap, 0).x);
    vec3 at = inSun - vec3(0., 0., .0002);
    float light = texture(shadowMap, at + vec3(reach, reach * .4, 0.)) + texture(shadowMap, at - vec3(reach, reach * .4, 0.))
        + texture(shadowMap, at + vec3(-reach * .4, reach, 0.)) + texture(shadowMap, at - vec3(-reach * .4, reach, 0.));
    bool isOutside = max(abs(inSun.x - .5), abs(inSun.y - .5)) > .5;
    pixel = vec4(mix(shaded, lit.rgb, isOutside ? 1. : light * .25), lit.a);
}
#else
void main() { pixel = lit; }
#endif
